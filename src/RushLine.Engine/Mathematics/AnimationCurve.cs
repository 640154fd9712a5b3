namespace RushLine.Engine.Mathematics;

/// <summary>
/// A curve through keys, evaluated with cubic Hermite segments and clamped to the first and last key.
/// </summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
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
