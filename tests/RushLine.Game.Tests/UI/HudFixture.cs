using System.Numerics;
using System.Reflection;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Storage;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>
/// The heads-up display on the headless host: a camera at the origin looking down-field, a canvas with the
/// whole display built on it, fresh preferences, and UI settings handed in directly (linear curves).
/// </summary>
public sealed class HudFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly UISettings Settings = new();
    public Hud Hud = null!;
    public Camera Camera = null!;
    public Canvas Canvas = null!;

    public HudFixture(Action<UISettings>? configure = null)
    {
        var linear = AnimationCurve.Linear(0, 0, 1, 1);
        var score = Settings.ScoreUISettings;
        score.FlyTime = 0.5f;
        score.EndScale = 0.6f;
        score.ScaleTime = 0.5f;
        score.FlyProgressByDistance = linear;
        score.ScaleByDistance = linear;
        score.DelayFromLast = 0.3f;
        score.LabelScale = 1.3f;
        score.LabelScaleTime = 0.2f;
        score.LabelScaleCurve = linear;
        var announcer = Settings.AnnouncerSettings;
        announcer.MoveTime = 0.4f;
        announcer.MoveCurve = linear;
        announcer.VsScaleTime = 0.2f;
        announcer.VsScaleCurve = linear;
        announcer.ShiningRotateSpeed = 90f;
        announcer.ShiningAppearDelay = 0.3f;
        announcer.ShiningAppearTime = 0.2f;
        announcer.Time = 2f;
        announcer.AppearDelay = 0.1f;
        configure?.Invoke(Settings);
        typeof(SingletonAsset<UISettings>).GetField("_instance", BindingFlags.Static | BindingFlags.NonPublic)!.SetValue(null, Settings);

        Host.Register("Hud", _ =>
        {
            Camera = new SceneObject("Camera").AddComponent<Camera>();
            Canvas = Canvas.Create("HUD");
            Hud = Hud.Build(Canvas.Transform);
        });
        Host.Start("Hud");
    }

    public ScoreCounter Counter => Hud.ScoreCounter;

    /// <summary>Runs frames for <paramref name="seconds"/> of game time (rounded up to whole frames).</summary>
    public void RunFor(float seconds) => Host.Run((int)MathF.Ceiling(seconds / Host.FrameTime - 1e-3f));

    /// <summary>The flying labels shown now.</summary>
    public List<Label> FlyingLabels() => Counter.GetComponentsInChildren<Label>(includeInactive: false)
        .Where(l => l != Counter.scoreLabel && l.Text.StartsWith('+')).ToList();

    public void Dispose() => UISettings.Unload();
}
