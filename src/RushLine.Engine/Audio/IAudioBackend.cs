namespace RushLine.Engine.Audio;

/// <summary>What plays sounds: the desktop back end's audio device, or silence.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its handle, or -1 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);
}
