/*
 * Checks the desktop settings through two places at once: the stored preferences and the live
 * audio output. Values are written either raw into the store and then applied, or through the
 * settings' own properties, which act without a separate Apply. The reset test fills the store
 * with progress, a volume and a window placement, and expects only the progress to go.
 */
using RushLine.Engine.Audio;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Desktop;

namespace RushLine.Tests.Game.Desktop;

/// <summary>The player's settings are checked as they are read, take effect at once, and survive a progress reset.</summary>
public sealed class DesktopSettingsTests
{
    readonly HeadlessHost host = new();

    [Theory]
    [InlineData(0.3f, 0.3f, false)]
    [InlineData(1f, 1f, false)]
    [InlineData(1.7f, 1f, true)]
    [InlineData(-0.5f, 0f, true)]
    [InlineData(float.NaN, DesktopSettings.DefaultVolume, true)]
    public void A_stored_volume_is_clamped_and_logged(float stored, float expected, bool logged)
    {
        // Written directly to the store, so Apply meets the raw value.
        Prefs.SetFloat(DesktopSettings.MasterVolumeKey, stored);
        DesktopSettings.Apply();
        Assert.Equal(expected, AudioOutput.MasterVolume);
        // The corrected value is also written back: a stored 1.7 reads as 1 afterwards. NaN has no
        // nearest bound, so it becomes the default volume.
        Assert.Equal(expected, Prefs.GetFloat(DesktopSettings.MasterVolumeKey));
        Assert.Equal(logged, host.LogMessages.Any(m => m.Contains("is not a volume from 0 to 1")));
    }

    [Fact]
    public void Effects_off_silences_the_output_and_is_kept()
    {
        DesktopSettings.MasterVolume = 0.6f;
        DesktopSettings.SoundEffects = false;
        Assert.Equal(0f, AudioOutput.EffectiveVolume);
        // The fallback is 1, so a key that was never written would fail here.
        Assert.Equal(0, Prefs.GetInt(DesktopSettings.SoundEffectsKey, 1));
        DesktopSettings.SoundEffects = true;
        // The master volume was not set again, so 0.6 shows that switching effects off left it
        // untouched.
        Assert.Equal(0.6f, AudioOutput.EffectiveVolume);
    }

    [Fact]
    public void A_progress_reset_forgets_the_progress_and_keeps_the_settings_and_the_window()
    {
        Prefs.SetInt("Coins", 900);
        Prefs.SetInt("Level", 12);
        Prefs.SetString("UnlockedSkins", "a,b");
        DesktopSettings.MasterVolume = 0.4f;
        new WindowPlacement(10, 20, 600, 900, false).Save();
        DesktopSettings.ResetProgress();
        Assert.False(Prefs.HasKey("Coins") || Prefs.HasKey("Level") || Prefs.HasKey("UnlockedSkins"));
        Assert.Equal(0.4f, Prefs.GetFloat(DesktopSettings.MasterVolumeKey));
        Assert.Equal(new WindowPlacement(10, 20, 600, 900, false), WindowPlacement.Load());
    }
}
