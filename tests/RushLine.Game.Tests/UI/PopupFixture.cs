using System.Reflection;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Rendering;
using RushLine.Engine.Storage;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>
/// The game's windows on the headless host: a camera, a canvas with the joystick under everything, the
/// heads-up display, the revive card and the reward popup, with the default UI settings and fresh
/// preferences (kept in <paramref name="prefsFolder"/> when given, so a test can read them back as saved).
/// </summary>
public sealed class PopupFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly UISettings Settings = new();
    public Canvas Canvas = null!;
    public Joystick Joystick = null!;
    public Hud Hud = null!;
    public RevivePopup Revive = null!;
    public RewardPopup Reward = null!;

    public PopupFixture(string? prefsFolder = null)
    {
        Prefs.Store = prefsFolder is null ? new PreferencesStore() : new PreferencesStore(prefsFolder);
        typeof(SingletonAsset<UISettings>).GetField("_instance", BindingFlags.Static | BindingFlags.NonPublic)!.SetValue(null, Settings);
        Host.Register("Popups", _ =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            Canvas = Canvas.Create("HUD");
            var area = RectTransform.Create("Joystick", Canvas.RectTransform);
            area.Stretch();
            Joystick = area.SceneObject.AddComponent<Joystick>();
            Hud = Hud.Build(Canvas.Transform);
            Revive = RevivePopupBuilder.Build(Canvas.Transform, Settings);
            Reward = RewardPopupBuilder.Build(Canvas.Transform, Settings);
        });
        Host.Start("Popups");
        Host.Step();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time (rounded up to whole frames).</summary>
    public void RunFor(float seconds) => Host.Run((int)MathF.Ceiling(seconds / Host.FrameTime - 1e-3f));

    public void Dispose() => UISettings.Unload();
}
