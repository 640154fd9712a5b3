namespace RushLine.Engine.Audio;

/// <summary>Plays nothing: the headless host, tests, and machines without a sound device.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public static readonly SilentAudio Instance = new();

    public int Play(AudioClip clip, float volume, float pitch, bool loop) => -1;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
}
