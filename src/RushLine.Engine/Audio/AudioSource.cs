using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Audio;

/// <summary>
/// Plays a clip on the audio output. Whether it is playing is worked out from the clip's length, pitch and
/// real time (sound is not slowed by the game's time scale), so it reads the same with or without a
/// sound device. Switching the source off stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    float volume = 1f;
    float pitch = 1f;
    bool loop;
    [NonSerialized] int voice = -1;
    [NonSerialized] bool playing;
    [NonSerialized] double markTime;
    [NonSerialized] double playedBeforeMark;

    public AudioClip? Clip { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (voice >= 0) AudioOutput.Backend.SetVolume(voice, Mute ? 0f : volume);
        }
    }

    /// <summary>Speed and pitch together: 2 plays an octave higher in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            float next = float.IsFinite(value) && value > 0.01f ? value : 0.01f;
            Remark();
            pitch = next;
            if (voice >= 0) AudioOutput.Backend.SetPitch(voice, pitch);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice >= 0) AudioOutput.Backend.SetLoop(voice, value);
        }
    }

    public bool Mute { get; set; }

    public bool IsPlaying => playing && Clip is not null && (loop || Played() < Clip.Length);

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => !IsPlaying || Clip is null ? 0f : loop ? (float)(Played() % Clip.Length) : (float)Played();

    /// <summary>Plays the clip from its start (restarting it if it plays).</summary>
    public void Play()
    {
        StopVoice();
        if (Clip is null)
        {
            Log.Warning($"{this}: Play without a clip");
            return;
        }
        voice = AudioOutput.Backend.Play(Clip, Mute ? 0f : volume, pitch, loop);
        playing = true;
        markTime = Time.UnscaledTime;
        playedBeforeMark = 0;
    }

    public void Stop()
    {
        StopVoice();
        playing = false;
    }

    /// <summary>Plays a clip once over whatever plays, without changing this source's clip or state.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || Mute) return;
        AudioOutput.Backend.Play(clip, Math.Clamp(volume * volumeScale, 0f, 1f), pitch, false);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    double Played() => playedBeforeMark + (Time.UnscaledTime - markTime) * pitch;

    void Remark()
    {
        if (!playing) return;
        playedBeforeMark = Played();
        markTime = Time.UnscaledTime;
    }

    void StopVoice()
    {
        if (voice >= 0) AudioOutput.Backend.Stop(voice);
        voice = -1;
    }
}
