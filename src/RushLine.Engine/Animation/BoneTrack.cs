/*
 * Stores rotation and position keys separately, each as a sorted array of times beside an array of
 * values. Insert keeps the times ascending and unique, which the binary search in Segment relies
 * on. Sampling needs at least one key, so callers check HasRotation or HasPosition first; times
 * outside the keys give the first or last value.
 */
using System.Numerics;

namespace RushLine.Engine.Animation;

/// <summary>The keys of one bone in a clip: local rotations, and optionally local positions (the hips).</summary>
public sealed class BoneTrack
{
    internal BoneTrack(string bone) => Bone = bone;

    public string Bone { get; }

    internal float[] RotationTimes = [];
    internal Quaternion[] Rotations = [];
    internal float[] PositionTimes = [];
    internal Vector3[] Positions = [];

    public bool HasRotation => Rotations.Length > 0;
    public bool HasPosition => Positions.Length > 0;

    internal Quaternion SampleRotation(float time)
    {
        int i = Segment(RotationTimes, time, out float t);
        return i < 0 ? Rotations[0] : i >= Rotations.Length - 1 ? Rotations[^1] : Quaternion.Slerp(Rotations[i], Rotations[i + 1], t);
    }

    internal Vector3 SamplePosition(float time)
    {
        int i = Segment(PositionTimes, time, out float t);
        return i < 0 ? Positions[0] : i >= Positions.Length - 1 ? Positions[^1] : Vector3.Lerp(Positions[i], Positions[i + 1], t);
    }

    /// <summary>The key before <paramref name="time"/> (-1 before the first) and how far towards the next.</summary>
    static int Segment(float[] times, float time, out float t)
    {
        t = 0f;
        if (time <= times[0]) return -1;
        int last = times.Length - 1;
        if (time >= times[last]) return last;
        int lo = 0, hi = last;
        // Throughout, times[lo] <= time < times[hi], so the loop ends on two neighbouring keys.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        // With keys at 0, 0.5 and 1, time 0.6 gives lo = 1 and t = 0.1 / 0.5 = 0.2.
        float span = times[lo + 1] - times[lo];
        t = span > 0f ? (time - times[lo]) / span : 0f;
        return lo;
    }

    internal static void Insert<T>(ref float[] times, ref T[] values, float time, T value)
    {
        int i = Array.BinarySearch(times, time);
        if (i >= 0) { values[i] = value; return; }
        // A miss returns the complement of the insertion index: adding 0.5 between 0 and 1 gives
        // -2, which becomes 1.
        i = ~i;
        var newTimes = new float[times.Length + 1];
        var newValues = new T[values.Length + 1];
        Array.Copy(times, newTimes, i);
        Array.Copy(values, newValues, i);
        newTimes[i] = time;
        newValues[i] = value;
        Array.Copy(times, i, newTimes, i + 1, times.Length - i);
        Array.Copy(values, i, newValues, i + 1, values.Length - i);
        times = newTimes;
        values = newValues;
    }
}
