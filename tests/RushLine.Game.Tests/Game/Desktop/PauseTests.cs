/*
 * Boots the real main scene to the point where the level waits for its first touch, then pauses it
 * by key or by focus and watches the clocks, the window and the game state. The helpers put an
 * input or a change into the next frame and run just that frame, so tests can tell what happens on
 * the frame of the key from what happens after it. Closing the window by input does not free time
 * at once: the tests step on before expecting the clocks to move.
 */
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Game.Desktop;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Game.Desktop;

/// <summary>In a level, Esc or the window losing focus holds game time under the pause window; Esc, a key or RESUME plays on.</summary>
public sealed class PauseTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host;

    public PauseTests()
    {
        host = new HeadlessHost();
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.CurrentLevel = 0;
        GameScenes.Register();
        host.Start(MainScene.Name);
        Assert.True(host.RunUntil(() => GameRoot.Instance.CurrentState == State.WaitForStart, 35 * 20));
    }

    public void Dispose()
    {
        // Pause and focus are static and outlive the host, so a test ending paused or unfocused
        // would hand that state to the next one.
        Time.Paused = false;
        Platform.SetFocus(true);
        assets.Dispose();
    }

    static PauseController Pause => SceneManager.FindFirst<PauseController>()!;

    void Frames(int n) => host.Run(n);

    /// <summary>
    /// Runs the change from within the next frame's input, as a real focus event would arrive, and
    /// then completes that frame.
    /// </summary>
    void At(Action change)
    {
        host.Input.At(host.Frame, _ => change());
        host.Run(1);
    }

    void Key(Key key)
    {
        host.Input.QuickKey(host.Frame, key);
        host.Run(1);
    }

    /// <summary>How the clocks stand: (scaled, unscaled).</summary>
    static (double, double) Clocks => (Time.TimeSinceStart, Time.UnscaledTime);

    [Fact]
    public void Esc_holds_both_clocks_under_the_window_and_Esc_again_plays_on()
    {
        Assert.False(Platform.EscapeQuits);
        // The type is written out in full because the helper method Key hides its name inside this
        // class.
        Key(global::RushLine.Engine.Core.Key.Escape);
        Assert.True(Time.Paused);
        Assert.True(Pause.Window.IsShown);
        var held = Clocks;
        Frames(30);
        // Exact equality is meant: not even a fraction of a frame may be added over thirty frames.
        Assert.Equal(held, Clocks);
        Assert.Equal(State.WaitForStart, GameRoot.Instance.CurrentState);

        Key(global::RushLine.Engine.Core.Key.Escape);
        Assert.False(Pause.Window.IsShown);
        // The frame of the key itself still stands still: its press must not reach the game.
        Assert.True(Time.Paused);
        Frames(2);
        Assert.False(Time.Paused);
        Assert.True(Clocks.Item2 > held.Item2);
    }

    [Fact]
    public void Losing_focus_pauses_and_a_key_once_back_plays_on()
    {
        At(() => Platform.SetFocus(false));
        Assert.True(Time.Paused);
        Assert.True(Pause.Window.IsShown);
        Key(global::RushLine.Engine.Core.Key.Space);
        Assert.True(Pause.Window.IsShown);     // keys do not count while the window is away

        At(() => Platform.SetFocus(true));
        Assert.True(Pause.Window.IsShown);
        Key(global::RushLine.Engine.Core.Key.Space);
        Assert.False(Pause.Window.IsShown);
        Frames(2);
        Assert.False(Time.Paused);
    }

    [Fact]
    public void RESUME_and_a_click_beside_the_card_play_on()
    {
        Key(global::RushLine.Engine.Core.Key.Escape);
        Pause.Window.OnResumeClick();
        Frames(2);
        Assert.False(Time.Paused);

        Key(global::RushLine.Engine.Core.Key.Escape);
        // The point (20, 20) lies near the screen's corner, outside the card.
        host.Input.QuickTap(host.Frame, new System.Numerics.Vector2(20, 20));
        host.Run(1);
        Assert.False(Pause.Window.IsShown);
        Frames(1);
        Assert.False(Time.Paused);
    }

    [Fact]
    public void A_window_s_countdown_waits_while_paused()
    {
        // The countdown lasts five seconds. One passes before the pause, the ten paused seconds
        // would be more than enough to end it, and the five after the pause cover the four left
        // plus the frame still held by the key.
        var revive = GameRoot.Instance.RevivePopup;
        bool timedOut = false;
        revive.Show(new RushLine.UI.RevivePopupContent { CanceledCallback = () => timedOut = true });
        Frames(35);     // a second of the five
        Key(global::RushLine.Engine.Core.Key.Escape);
        float filled = revive.progress.FillAmount;
        Frames(35 * 10);
        Assert.Equal(filled, revive.progress.FillAmount);
        Assert.False(timedOut);

        Key(global::RushLine.Engine.Core.Key.Escape);
        Frames(35 * 5);
        Assert.True(timedOut);
    }

    [Fact]
    public void A_tap_while_paused_neither_taps_the_game_nor_steers()
    {
        Key(global::RushLine.Engine.Core.Key.Escape);
        // The press lands while the window is up; an unpressed joystick and an unchanged state
        // show that it did not reach the game.
        host.Input.Key(host.Frame, global::RushLine.Engine.Core.Key.Up);
        host.Run(1);
        Assert.False(GameRoot.Instance.Joystick.IsPressed);
        Assert.Equal(State.WaitForStart, GameRoot.Instance.CurrentState);
    }

    [Fact]
    public void Restart_level_in_the_window_starts_the_attempt_again_with_time_running()
    {
        Key(global::RushLine.Engine.Core.Key.Escape);
        Pause.Window.OnRestartClick();
        // Checked before any frame runs: a restart releases time immediately, unlike closing by
        // Esc.
        Assert.False(Time.Paused);
        // The level was already waiting for its start before the restart, so that state alone
        // would be true at once; the logged Restart state proves that a new attempt was made.
        Assert.True(host.RunUntil(() => SceneManager.ActiveScene?.Name == MainScene.Name && GameRoot.HasInstance
            && GameRoot.Instance.CurrentState == State.WaitForStart && host.Log.Any(l => l.Message == "CURRENT STATE Restart"), 35 * 20));
    }
}
