using System.Globalization;
using RushLine.Engine.Audio;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Meta;

namespace RushLine.Game.Desktop;

/// <summary>
/// The player's settings, kept in the preferences store beside the progress and applied at once: the master
/// volume (0 to 1) and whether sound effects play. A stored value out of range is clamped, logged and stored
/// clamped, so a hand-edited file cannot make the game deafening or silent by accident.
/// </summary>
public static class DesktopSettings
{
    public const string MasterVolumeKey = "MasterVolume";
    public const string SoundEffectsKey = "SoundEffects";
    public const float DefaultVolume = 0.8f;

    /// <summary>The keys a progress reset keeps: the settings and where the window was.</summary>
    public static readonly string[] KeptByReset =
    [
        MasterVolumeKey, SoundEffectsKey,
        WindowPlacement.XKey, WindowPlacement.YKey, WindowPlacement.WidthKey, WindowPlacement.HeightKey, WindowPlacement.FullScreenKey,
    ];

    public static float MasterVolume
    {
        get
        {
            float stored = Prefs.GetFloat(MasterVolumeKey, DefaultVolume);
            float volume = float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : DefaultVolume;
            if (volume != stored)
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"preferences: {MasterVolumeKey} {stored} is not a volume from 0 to 1; using {volume}"));
                Prefs.SetFloat(MasterVolumeKey, volume);
            }
            return volume;
        }
        set
        {
            float volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : DefaultVolume;
            Prefs.SetFloat(MasterVolumeKey, volume);
            AudioOutput.MasterVolume = volume;
        }
    }

    public static bool SoundEffects
    {
        get
        {
            int stored = Prefs.GetInt(SoundEffectsKey, 1);
            if (stored is 0 or 1) return stored == 1;
            Log.Warning($"preferences: {SoundEffectsKey} {stored} is neither 0 (off) nor 1 (on); using on");
            Prefs.SetInt(SoundEffectsKey, 1);
            return true;
        }
        set
        {
            Prefs.SetInt(SoundEffectsKey, value ? 1 : 0);
            AudioOutput.EffectsOn = value;
        }
    }

    /// <summary>Reads the stored settings (checking them) and puts them into effect; called at start.</summary>
    public static void Apply()
    {
        AudioOutput.MasterVolume = MasterVolume;
        AudioOutput.EffectsOn = SoundEffects;
    }

    /// <summary>Forgets the coins, the level, the league, the skins and every other part of the progress; the settings stay.</summary>
    public static void ResetProgress()
    {
        Prefs.Store.DeleteAllExcept(KeptByReset);
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.IsShowWinAnimation = false;
        Log.Info("progress reset: coins, level, league and skins start afresh");
    }
}
