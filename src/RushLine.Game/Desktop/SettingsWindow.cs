using System.Globalization;
using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Game.Desktop;

/// <summary>
/// The settings: master volume in tenths, sound effects on or off, full screen on or off, and RESET PROGRESS
/// behind a confirmation. Every change is kept in the preferences and takes effect at once. It appears at
/// once, as the pause window under it does.
/// </summary>
public sealed class SettingsWindow : Popup
{
    public const float VolumeStep = 0.1f;

    public Label VolumeValue = null!;
    public Image VolumeFill = null!;
    public Label EffectsValue = null!;
    public Label FullScreenValue = null!;

    /// <summary>The "are you sure" card over the settings.</summary>
    public SceneObject Confirmation = null!;

    /// <summary>Runs after a progress reset (the menu reloads itself to show the fresh start).</summary>
    public Action? ProgressReset;

    [NonSerialized] bool fullScreenShown, escapeQuitBefore;

    public void Open()
    {
        if (!IsShown) Show(new PopupContentBase());
    }

    public void OnVolumeDown() => ChangeVolume(-VolumeStep);

    public void OnVolumeUp() => ChangeVolume(VolumeStep);

    void ChangeVolume(float by)
    {
        // Whole tenths, so ten steps always reach the end and no rounding creeps in.
        DesktopSettings.MasterVolume = MathF.Round((DesktopSettings.MasterVolume + by) * 10f) / 10f;
        Refresh();
    }

    public void OnEffectsClick()
    {
        DesktopSettings.SoundEffects = !DesktopSettings.SoundEffects;
        Refresh();
    }

    public void OnFullScreenClick()
    {
        fullScreenShown = !fullScreenShown;
        Platform.RequestFullScreen(fullScreenShown);
        Refresh();
    }

    public void OnResetClick() => Confirmation.SetActive(true);

    public void OnResetConfirmed()
    {
        Confirmation.SetActive(false);
        DesktopSettings.ResetProgress();
        ProgressReset?.Invoke();
    }

    public void OnResetCancelled() => Confirmation.SetActive(false);

    public void OnBackClick() => Close();

    protected override void Update()
    {
        // In the menu Esc quits; while the settings are up it only closes them (in a level the pause takes it).
        if (escapeQuitBefore && Input.GetKeyDown(Key.Escape))
        {
            Close();
            return;
        }
        // F11 can change the full screen while the window is up; a request the host has not met yet is shown as asked.
        if (Platform.PendingFullScreen is null && fullScreenShown != Platform.IsFullScreen)
        {
            fullScreenShown = Platform.IsFullScreen;
            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        // Left with the scene while up (a progress reset reloads the menu): Esc goes back to what it was.
        if (escapeQuitBefore) Platform.EscapeQuits = true;
    }

    void Refresh()
    {
        float volume = DesktopSettings.MasterVolume;
        VolumeValue.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(volume * 100f)}%");
        VolumeFill.FillAmount = volume;
        ShowToggle(EffectsValue, DesktopSettings.SoundEffects);
        ShowToggle(FullScreenValue, fullScreenShown);
    }

    /// <summary>The caption says it and the colour shows it at a glance: green on, grey off.</summary>
    static void ShowToggle(Label caption, bool on)
    {
        caption.Text = on ? "ON" : "OFF";
        if (caption.Transform.Parent is { } visual) PopupParts.Recolour(visual, on ? PopupParts.Green : PopupParts.Slate);
    }

    protected override void ShowBefore()
    {
        escapeQuitBefore = Platform.EscapeQuits;
        Platform.EscapeQuits = false;
        fullScreenShown = Platform.IsFullScreen;
        Confirmation.SetActive(false);
        Refresh();
    }

    protected override bool CloseBefore()
    {
        Platform.EscapeQuits = escapeQuitBefore;
        escapeQuitBefore = false;
        return true;
    }
}
