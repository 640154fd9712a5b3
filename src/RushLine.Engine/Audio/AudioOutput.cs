namespace RushLine.Engine.Audio;

/// <summary>Where audio sources send their sound; silent until a back end with a working device takes over.</summary>
public static class AudioOutput
{
    public static IAudioBackend Backend { get; private set; } = SilentAudio.Instance;

    public static bool IsSilent => Backend is SilentAudio;

    /// <summary>The loudness of everything, from 0 to 1 (the player's setting).</summary>
    public static float MasterVolume { get; set; } = 1f;

    /// <summary>Sound effects off silences them (the game has no music of its own).</summary>
    public static bool EffectsOn { get; set; } = true;

    /// <summary>What the device's master volume should be now.</summary>
    public static float EffectiveVolume => EffectsOn ? Math.Clamp(MasterVolume, 0f, 1f) : 0f;

    /// <summary>Called by a back end once its device is ready; null goes back to silence.</summary>
    public static void Use(IAudioBackend? backend) => Backend = backend ?? SilentAudio.Instance;
}
