using RushLine.Engine.Audio;
using RushLine.Engine.Core;

namespace RushLine.Game.Running;

/// <summary>The short sounds of the game's moments (whoosh, catch, thud, whistle, the hit of a tackle), played from the component that makes them.</summary>
public static class SoundCue
{
    public const string Whoosh = "whoosh", Catch = "catch", Thud = "thud", Whistle = "whistle", Hit = "hit";

    /// <summary>Plays the sound of asset <paramref name="name"/> once, through an audio source on <paramref name="owner"/>'s object.</summary>
    public static void Play(Component owner, string name)
    {
        var source = owner.GetComponent<AudioSource>() ?? owner.SceneObject.AddComponent<AudioSource>();
        source.PlayOneShot(AudioClip.Load(name));
    }
}
