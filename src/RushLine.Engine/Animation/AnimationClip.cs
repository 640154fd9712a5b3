using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Animation;

/// <summary>
/// Keys of bone rotations (and of the hips' position) over time, by bone name. A looping clip wraps
/// round at its length; one that plays once holds its last pose. Clips are shared data: many animators
/// play the same clip.
/// </summary>
public sealed class AnimationClip
{
    readonly List<BoneTrack> tracks = new();

    public AnimationClip(string name, float length, bool loop)
    {
        if (!float.IsFinite(length) || length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), length, $"clip '{name}': the length must be positive");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<BoneTrack> Tracks => tracks;

    /// <summary>Keys a bone's local rotation at a time (seconds).</summary>
    public AnimationClip Rotation(string bone, float time, Quaternion rotation)
    {
        var track = Track(bone);
        BoneTrack.Insert(ref track.RotationTimes, ref track.Rotations, CheckTime(time), Quaternion.Normalize(rotation));
        return this;
    }

    /// <summary>Keys a bone's local rotation as Euler angles in degrees.</summary>
    public AnimationClip Rotation(string bone, float time, float x, float y, float z) =>
        Rotation(bone, time, Euler.ToQuaternion(new Vector3(x, y, z)));

    /// <summary>Keys a bone's local position (the hips' bob and sway).</summary>
    public AnimationClip Position(string bone, float time, Vector3 position)
    {
        var track = Track(bone);
        BoneTrack.Insert(ref track.PositionTimes, ref track.Positions, CheckTime(time), position);
        return this;
    }

    /// <summary>The clip's own time for a time since the state began: wrapped when looping, held at the end otherwise.</summary>
    public float Wrap(float time)
    {
        if (time <= 0f) return 0f;
        if (!Loop) return MathF.Min(time, Length);
        float t = time % Length;
        return t < 0f ? t + Length : t;
    }

    BoneTrack Track(string bone)
    {
        foreach (var t in tracks)
            if (t.Bone == bone) return t;
        var track = new BoneTrack(bone);
        tracks.Add(track);
        return track;
    }

    float CheckTime(float time)
    {
        if (!float.IsFinite(time) || time < 0f || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"clip '{Name}': a key at {time} s lies outside 0..{Length} s");
        return time;
    }

    public override string ToString() => Name;
}
