using System.Collections;
using RushLine.Core.Util;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Routines;

namespace Lumo.Visual;

/// <summary>
/// Plays sounds by clip name from one audio-source template per clip, reusing copies that have finished and
/// making another copy when the clip is asked for again while it still sounds. It lives across scene loads.
/// </summary>
public sealed class SoundManager : SceneSingleton<SoundManager>
{
    /// <summary>More copies of one clip at once only pile up noise; past this the oldest starts again.</summary>
    public const int DefaultMaxCopiesPerClip = 6;

    public List<AudioSource> audioSources = new();
    public int maxCopiesPerClip = DefaultMaxCopiesPerClip;

    [NonSerialized] public List<AudioSource> instantiatedAudioSources = new();
    [NonSerialized] public List<AudioSource> playingSoundAudioSourcesList = new();
    [NonSerialized] readonly Dictionary<AudioSource, Routine> releases = new();
    float soundSpeed = 1f;

    public SoundManager() => keepAcrossLoads = true;

    /// <summary>The pitch of every copy; set it to speed all sounds up or slow them down.</summary>
    public float SoundSpeed
    {
        get => soundSpeed;
        set
        {
            soundSpeed = value;
            foreach (var source in instantiatedAudioSources)
                if (source.IsAlive()) source.Pitch = value;
        }
    }

    public void PlaySound(string clipName, bool loop)
    {
        AudioSource? source;
        if (playingSoundAudioSourcesList.Exists(s => Matches(s, clipName)))
        {
            if (CopiesOf(clipName) < maxCopiesPerClip)
            {
                instantiateSound(clipName);
                return;
            }
            // At the cap, the copy that has sounded longest starts again.
            source = playingSoundAudioSourcesList.Find(s => Matches(s, clipName))!;
            source.Play();
            CountAsPlaying(source);
        }
        else if (instantiatedAudioSources.Find(s => s.IsAlive() && Matches(s, clipName)) is { } copy)
        {
            source = copy;
            source.Play();
            CountAsPlaying(source);
        }
        else
        {
            source = instantiateSound(clipName);
        }
        if (source is null) return;
        source.Loop = loop;
        source.Pitch = soundSpeed;
    }

    /// <summary>A new copy of the clip's template under the manager, counted as playing; null when no template has the clip.</summary>
    AudioSource? instantiateSound(string clipName)
    {
        var template = audioSources.Find(s => s.IsAlive() && Matches(s, clipName));
        if (template is null)
        {
            Log.Warning("no audio required");
            return null;
        }
        var copy = EngineObject.Instantiate(template, Transform);
        // Templates wait inactive; a copy sounds as its template would when placed in the scene.
        copy.SceneObject.SetActive(true);
        instantiatedAudioSources.Add(copy);
        CountAsPlaying(copy);
        return copy;
    }

    static bool Matches(AudioSource source, string clipName) => source.Clip?.Name == clipName;

    int CopiesOf(string clipName) => instantiatedAudioSources.Count(s => s.IsAlive() && Matches(s, clipName));

    /// <summary>Counts the source as playing for its clip's length, from now (a restarted copy counts afresh).</summary>
    void CountAsPlaying(AudioSource source)
    {
        if (releases.Remove(source, out var pending)) StopRoutine(pending);
        // Moved to the end, so the list stays in the order the sounds started.
        playingSoundAudioSourcesList.Remove(source);
        playingSoundAudioSourcesList.Add(source);
        float length = source.Clip?.Length ?? 0f;
        // Real time: with the game paused (time scale 0) a sound still ends and its copy is free again.
        releases[source] = StartRoutine(ReleaseAfter(source, length));
    }

    IEnumerator ReleaseAfter(AudioSource source, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        releases.Remove(source);
        playingSoundAudioSourcesList.Remove(source);
    }
}
