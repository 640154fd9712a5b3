using RushLine.UI;

namespace RushLine.Game.Desktop;

/// <summary>
/// The "PAUSED" window: RESUME, RESTART LEVEL, SETTINGS and QUIT over a dimmed screen; a click beside the card
/// plays on too. It appears at once, without an animation: with game time stopped one would never play.
/// </summary>
public sealed class PauseWindow : Popup
{
    public PauseController Controller = null!;

    public void OnResumeClick() => Controller.Resume();

    public void OnRestartClick() => Controller.RestartLevel();

    public void OnSettingsClick() => Controller.Settings.Open();

    public void OnQuitClick() => Controller.Quit();

    protected override void ShowBefore() { }

    protected override bool CloseBefore() => true;
}
