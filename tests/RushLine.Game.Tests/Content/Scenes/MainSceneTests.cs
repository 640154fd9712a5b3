/*
 * Plays the main gameplay scene on a headless host, from building the level to a throw or a lost
 * attempt. Input is scripted relative to the host's current frame, and RunUntil steps the host
 * until the game reaches a state or a frame limit runs out. The states passed on the way are read
 * back from the log, which also serves as the message when a wait fails. Player data and the scene
 * events are shared by the whole process, so the constructor and Dispose take care of them.
 */
using System.Numerics;
using RushLine.Content.Scenes;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Content.Scenes;

/// <summary>The shipped gameplay scene on the headless host, played through the pointer as a person would.</summary>
public sealed class MainSceneTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host = new();

    public MainSceneTests()
    {
        // The player data is a single instance that outlives a test, so power-ups left active by
        // another one would carry over.
        PlayerData.Instance.ActivePowerUps = null;
        GameScenes.Register();
    }

    readonly List<string> loaded = [];

    void OnLoaded(RushLine.Engine.Core.Scene scene) => loaded.Add(scene.Name);

    public void Dispose()
    {
        // The event is static and would keep this object alive. Removing a handler that was never
        // added does nothing, so this also fits the tests that do not subscribe.
        RushLine.Engine.Core.SceneManager.Loaded -= OnLoaded;
        assets.Dispose();
    }

    /// <summary>
    /// Rebuilds the order of states from the log lines with this prefix, so changing that log text
    /// breaks these tests.
    /// </summary>
    List<string> States => host.LogMessages
        .Where(m => m.StartsWith("CURRENT STATE ", StringComparison.Ordinal))
        .Select(m => m["CURRENT STATE ".Length..]).ToList();

    /// <summary>
    /// The instance is asked for first, since it may not exist yet in the first frames.
    /// </summary>
    bool RunUntil(State state, int maxFrames) =>
        host.RunUntil(() => GameRoot.HasInstance && GameRoot.Instance.CurrentState == state, maxFrames);

    [Fact]
    public void The_first_level_builds_and_waits_for_the_first_touch()
    {
        host.Start(MainScene.Name);
        Assert.True(RunUntil(State.WaitForStart, 400), string.Join(" > ", States));
        Assert.Equal(["LevelBuilder", "Announcer", "PowerUps", "WaitForStart"], States);
        Assert.DoesNotContain(host.Log, l => l.Level >= RushLine.Engine.Diagnostics.LogLevel.Error);
        Assert.NotEmpty(GameRoot.Instance.Enemies);
    }

    [Fact]
    public void Holding_the_joystick_straight_up_runs_the_first_level_to_the_throw_line()
    {
        host.Start(MainScene.Name);
        Assert.True(RunUntil(State.WaitForStart, 400));
        var start = new Vector2(270, 250);
        host.Input.Press(host.Frame, start).Move(host.Frame + 2, start + new Vector2(0, 60));
        // Waits for the bad endings too, so a failed run stops there and not after the full 2100
        // frames. The state is then checked on its own.
        bool reached = host.RunUntil(() => GameRoot.Instance.CurrentState is State.BallThrowing or State.ReviveScreen or State.EndGame, 35 * 60);
        Assert.True(reached, string.Join(" > ", States));
        Assert.Contains("Running", States);
        Assert.Equal(State.BallThrowing, GameRoot.Instance.CurrentState);
    }

    [Fact]
    public void A_carrier_too_slow_to_run_falls_and_the_attempt_ends_lost()
    {
        host.Start(MainScene.Name);
        // Subscribed after the scene is started, because the wait further down takes a first entry
        // in the list as the reload.
        RushLine.Engine.Core.SceneManager.Loaded += OnLoaded;
        Assert.True(RunUntil(State.WaitForStart, 400));
        var start = new Vector2(270, 250);
        host.Input.Press(host.Frame, start).Move(host.Frame + 2, start + new Vector2(0, 60));
        Assert.True(RunUntil(State.Running, 10));
        // As after a string of hard hits: the bonus has fallen below the whole base speed.
        GameRoot.Instance.CurrentPlayer.SpeedBonus = -1000f;

        host.TapWhenShown(ResultWindowBuilder.RestartCaption, 35 * 10);
        Assert.True(host.RunUntil(() => loaded.Count > 0, 35 * 10), string.Join(" > ", States));
        // Skips the states of building the level and takes four, so those logged by the reloaded
        // scene do not matter.
        Assert.Equal(["Running", "ReviveScreen", "EndGame", "Restart"], States.SkipWhile(s => s != "Running").Take(4));
        Assert.Equal("Main", loaded[^1]);
        // The loss is counted in the preferences, and the level stays at 0 to be played again.
        Assert.Equal(1, Prefs.GetInt("LoseStrick"));
        Assert.Equal(0, PlayerData.Instance.CurrentLevel);
    }
}
