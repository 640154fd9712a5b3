namespace RushLine.Engine.Audio;

/// <summary>Where audio sources send their sound; silent until a back end with a working device takes over.</summary>
public static class AudioOutput
{
    public static IAudioBackend Backend { get; private set; } = SilentAudio.Instance;

    public static bool IsSilent => Backend is SilentAudio;

    /// <summary>Called by a back end once its device is ready; null goes back to silence.</summary>
    public static void Use(IAudioBackend? backend) => Backend = backend ?? SilentAudio.Instance;
}
