using Raylib_cs;
using RushLine.Engine.Audio;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Audio;

/// <summary>
/// Audio sources on raylib's audio device. Each clip is loaded once; each play is an alias of it, so one
/// clip can sound several times over itself. Without a device (no sound card), the game stays silent.
/// </summary>
sealed class RaylibAudio : IBackendService, IAudioBackend
{
    sealed record Voice(Sound Sound, bool Loop);

    readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> ended = new();
    int nextVoice = 1;
    bool ready, paused;
    float appliedVolume = -1f;

    public void Start()
    {
        RL.InitAudioDevice();
        ready = RL.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Warning("no audio device: the game plays without sound");
            return;
        }
        AudioOutput.Use(this);
    }

    public void Frame()
    {
        if (!ready) return;
        if (AudioOutput.EffectiveVolume != appliedVolume)
        {
            appliedVolume = AudioOutput.EffectiveVolume;
            RL.SetMasterVolume(appliedVolume);
        }
        // The game's pause holds every sound where it is; sounds started during it (the pause window's clicks) play.
        if (Core.Time.Paused != paused)
        {
            paused = Core.Time.Paused;
            foreach (var voice in voices.Values)
                if (paused) RL.PauseSound(voice.Sound);
                else RL.ResumeSound(voice.Sound);
        }
        // A paused sound reads as not playing: it must not be restarted or let go.
        if (paused || voices.Count == 0) return;
        foreach (var (id, voice) in voices)
        {
            if (RL.IsSoundPlaying(voice.Sound)) continue;
            if (voice.Loop) RL.PlaySound(voice.Sound);
            else ended.Add(id);
        }
        foreach (var id in ended) Release(id);
        ended.Clear();
    }

    public void Stop()
    {
        if (!ready) return;
        AudioOutput.Use(null);
        foreach (var id in voices.Keys.ToArray()) Release(id);
        foreach (var sound in sounds.Values) RL.UnloadSound(sound);
        sounds.Clear();
        RL.CloseAudioDevice();
        ready = false;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!ready) return -1;
        if (!sounds.TryGetValue(clip.FilePath, out var sound))
        {
            sound = RL.LoadSound(clip.FilePath);
            if (!RL.IsSoundValid(sound)) Log.Error($"sound '{clip.Name}': raylib could not load {clip.FilePath}");
            sounds[clip.FilePath] = sound;
        }
        if (!RL.IsSoundValid(sound)) return -1;
        var alias = RL.LoadSoundAlias(sound);
        RL.SetSoundVolume(alias, volume);
        RL.SetSoundPitch(alias, pitch);
        RL.PlaySound(alias);
        int id = nextVoice++;
        voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.ContainsKey(voice)) Release(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) RL.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) RL.SetSoundPitch(v.Sound, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Loop = loop };
    }

    void Release(int id)
    {
        var voice = voices[id];
        RL.StopSound(voice.Sound);
        RL.UnloadSoundAlias(voice.Sound);
        voices.Remove(id);
    }
}
