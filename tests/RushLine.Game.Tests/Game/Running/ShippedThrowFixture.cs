using System.Numerics;
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Engine.Tweening;
using RushLine.Game.Flow;
using RushLine.Game.Qte;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Game.Running;

/// <summary>
/// The shipped gameplay scene brought quickly to the final throw: the run starts with a drag, the carrier is
/// put just short of the throw line and the enemies are taken out of play, so he runs over it on his own.
/// </summary>
public sealed class ShippedThrowFixture : IDisposable
{
    public readonly ShippedAssets Assets = new();
    public readonly HeadlessHost Host = new();
    public readonly List<string> LoadedScenes = [];

    public ShippedThrowFixture(int level = 0)
    {
        Prefs.Store = new PreferencesStore();
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.CurrentLevel = level;
        GameScenes.Register();
        SceneManager.Loaded += OnLoaded;
    }

    public GameRoot Root => GameRoot.Instance;

    public GaugeController Gauge => Root.Gauge;

    public BallThrowingStateSettings Throwing => GameSettings.Instance!.BallThrowingStateSettings;

    public List<string> States => Host.LogMessages
        .Where(m => m.StartsWith("CURRENT STATE ", StringComparison.Ordinal))
        .Select(m => m["CURRENT STATE ".Length..]).ToList();

    public void RunUntil(State state, int maxFrames = 35 * 30)
    {
        bool reached = Host.RunUntil(() => GameRoot.HasInstance && Root.CurrentState == state, maxFrames);
        Assert.True(reached, $"never reached {state}; states: {string.Join(" > ", States)}");
    }

    /// <summary>From the start of the scene to the aim at the throw line, with the finger lifted.</summary>
    public void PlayToThrowLine()
    {
        Host.Start(MainScene.Name);
        RunUntil(State.WaitForStart);
        var start = new Vector2(270, 250);
        Host.Input.Press(Host.Frame, start).Move(Host.Frame + 2, start + new Vector2(0, 60)).Release(Host.Frame + 4);
        RunUntil(State.Running);
        Host.Run(5);
        foreach (var enemy in Root.Enemies) enemy.IsKilled = true;
        // No team-mate ahead to pass to on the way.
        foreach (var ally in Root.Allies) ally.Player.Transform.Position += new Vector3(0, 0, -200);
        Root.CurrentPlayer.Transform.Position = new Vector3(0, 0, Throwing.ZonePosition - 2f);
        RunUntil(State.BallThrowing, 35 * 5);
    }

    /// <summary>Stops the swing and holds the arrow at <paramref name="degrees"/>, as a tap would find it.</summary>
    public void HoldArrowAt(float degrees)
    {
        Tweens.Kill(Gauge.Arrow);
        Gauge.Arrow.LocalEulerAngles = new Vector3(degrees, 0, 0);
    }

    public void Tap()
    {
        int frame = Host.Frame;
        Host.Input.Press(frame, new Vector2(270, 500)).Release(frame + 1);
    }

    /// <summary>The index of a result zone object among the field's zones, or -1 for anything else.</summary>
    public int ZoneIndexOf(SceneObject? hit) =>
        hit is not null && hit.GetComponent<ResultZone>() is { } zone ? Array.IndexOf(Root.BallThrowingState.resultZones, zone) : -1;

    public void Dispose()
    {
        SceneManager.Loaded -= OnLoaded;
        Assets.Dispose();
    }

    void OnLoaded(Scene scene) => LoadedScenes.Add(scene.Name);
}
