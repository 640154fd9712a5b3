namespace RushLine.Engine.Mathematics;

/// <summary>
/// A curve through keys, evaluated with cubic Hermite segments and clamped to the first and last key.
/// Easing curves run from time 0 to 1; other curves may span any times.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The number of keys.</summary>
    public int Length => keys.Count;

    public Keyframe this[int index] => keys[index];

    /// <summary>The time of the first key (0 for an empty curve).</summary>
    public float StartTime => keys.Count == 0 ? 0f : keys[0].Time;

    /// <summary>The time of the last key (0 for an empty curve).</summary>
    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>The span of time between the first and the last key.</summary>
    public float Duration => EndTime - StartTime;

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>A smooth step from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>Adds a key in time order and returns its index; a key at an existing time replaces that key.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < keys.Count && keys[i].Time < key.Time) i++;
        if (i < keys.Count && keys[i].Time == key.Time) keys[i] = key;
        else keys.Insert(i, key);
        return i;
    }

    /// <summary>Adds a flat key (both tangents 0).</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => keys.RemoveAt(index);

    public float Evaluate(float time)
    {
        int count = keys.Count;
        if (count == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[count - 1];
        if (time >= last.Time) return last.Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        float t = (time - a.Time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1, h10 = t3 - 2 * t2 + t, h01 = -2 * t3 + 3 * t2, h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
