/*
 * Exercises the settings window inside the real menu scene on a headless host, calling its
 * handlers directly or sending key presses through the host's input. The constructor starts the
 * menu and runs two frames, so each test begins with the window built but not yet opened. Results
 * are read from several places at once: the window's labels, the stored preferences, and the
 * static audio and platform state.
 */
using RushLine.Content.Scenes;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Desktop;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Game.Desktop;

/// <summary>The settings in the menu: each change is stored and heard at once; RESET PROGRESS asks first; Esc closes them rather than quitting.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host = new();

    public SettingsWindowTests()
    {
        // PlayerData is a static instance shared between tests, so power-ups left by an earlier
        // one are dropped before the menu starts.
        PlayerData.Instance.ActivePowerUps = null;
        GameScenes.Register();
        host.Start(MenuScene.Name);
        host.Run(2);
    }

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// Looked up afresh on each access, inactive objects included, so a closed window is still
    /// found; Single throws if there is none or more than one.
    /// </summary>
    static SettingsWindow Settings => SceneManager.FindAll<SettingsWindow>(includeInactive: true).Single();

    [Fact]
    public void Volume_steps_are_stored_and_heard_at_once_and_stop_at_the_ends()
    {
        Settings.Open();
        Assert.Equal("80%", Settings.VolumeValue.Text);
        Settings.OnVolumeDown();
        Assert.Equal((0.7f, 0.7f), (Prefs.GetFloat(DesktopSettings.MasterVolumeKey), AudioOutput.MasterVolume));
        Assert.Equal("70%", Settings.VolumeValue.Text);
        // Three steps of 0.1 take 0.7 to 1; the other nine must leave it there.
        for (int i = 0; i < 12; i++) Settings.OnVolumeUp();
        Assert.Equal(1f, Prefs.GetFloat(DesktopSettings.MasterVolumeKey));
        Assert.Equal("100%", Settings.VolumeValue.Text);
        Settings.OnEffectsClick();
        Assert.Equal(("OFF", 0f), (Settings.EffectsValue.Text, AudioOutput.EffectiveVolume));
        Settings.OnFullScreenClick();
        Assert.Equal((true, "ON"), (Platform.PendingFullScreen, Settings.FullScreenValue.Text));
    }

    [Fact]
    public void Reset_progress_asks_first_and_a_cancel_keeps_everything()
    {
        PlayerData.Instance.Coins = 700;
        Settings.Open();
        Settings.OnResetClick();
        Assert.True(Settings.Confirmation.ActiveSelf);
        Settings.OnResetCancelled();
        Assert.Equal(700, PlayerData.Instance.Coins);

        Settings.OnResetClick();
        Settings.OnResetConfirmed();
        Assert.False(Prefs.HasKey("Coins"));
        // Read after the confirmation, so the assertion below shows that the scene changes during
        // the next two frames, not inside the handler.
        int generation = SceneManager.Generation;
        host.Run(2);
        Assert.NotEqual(generation, SceneManager.Generation);
    }

    /// <summary>
    /// Queues the key for the coming frame and runs that frame, so the effect can be checked as
    /// soon as this returns.
    /// </summary>
    void Press(Key key)
    {
        host.Input.QuickKey(host.Frame, key);
        host.Run(1);
    }

    [Fact]
    public void The_keys_frame_the_window_s_buttons_in_reading_order_and_Enter_presses_the_framed_one()
    {
        Settings.Open();
        host.Run(1);
        var focus = SceneManager.FindFirst<KeyboardFocus>()!;
        Assert.Null(focus.Focused);
        Press(Key.Down);
        Assert.Equal("Volume Down", focus.Focused!.SceneObject.Name);
        Press(Key.Tab);
        Assert.Equal("Volume Up", focus.Focused!.SceneObject.Name);
        // Goes back from Volume Up to Volume Down, so Enter lowers the volume from 0.8 to 0.7.
        Press(Key.Up);
        Press(Key.Enter);
        Assert.Equal(0.7f, DesktopSettings.MasterVolume);
        Press(Key.Up);
        Assert.Equal("Back Button", focus.Focused!.SceneObject.Name);
        Press(Key.Space);
        Assert.False(Settings.IsShown);
        Assert.Null(focus.Focused);
    }

    [Fact]
    public void In_the_menu_Esc_closes_the_settings_and_quits_again_only_after()
    {
        Assert.True(Platform.EscapeQuits);
        Settings.Open();
        Assert.False(Platform.EscapeQuits);
        host.Input.QuickKey(host.Frame, Key.Escape);
        host.Run(1);
        Assert.False(Settings.IsShown);
        Assert.True(Platform.EscapeQuits);
    }
}
