using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

/// <summary>
/// Shakes a local rotation about its rest pose: <c>vibrato</c> kicks per second in directions that turn by up
/// to <c>randomness</c> degrees from the opposite of the last kick, fading to nothing if asked, and ends at
/// the rest pose.
/// </summary>
internal sealed class ShakeRotationTweener : Tweener
{
    readonly Func<Quaternion> getter;
    readonly Action<Quaternion> setter;
    readonly Vector3[] kicks; // Euler offsets in degrees; the first and last are zero
    Quaternion rest;

    public ShakeRotationTweener(Func<Quaternion> getter, Action<Quaternion> setter, float duration, Vector3 strength,
        int vibrato, float randomness, bool fadeOut, int seed) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        // At least one kick and the return to rest, whatever the vibrato.
        int count = Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * duration));
        kicks = new Vector3[count + 1];
        var random = new Random(seed);
        var direction = RandomUnit(random);
        float spread = Math.Clamp(randomness, 0f, 180f);
        for (int i = 1; i < count; i++)
        {
            float strengthLeft = fadeOut ? 1f - (float)(i - 1) / (count - 1) : 1f;
            kicks[i] = direction * strength * strengthLeft;
            direction = Turn(-direction, spread, random);
        }
    }

    internal override void Begin() => rest = getter();

    protected override void Apply(float eased, int loopOffset)
    {
        float at = Math.Clamp(eased, 0f, 1f) * (kicks.Length - 1);
        int i = Math.Min((int)at, kicks.Length - 2);
        var offset = Vector3.Lerp(kicks[i], kicks[i + 1], at - i);
        setter(Quaternion.Normalize(rest * Euler.ToQuaternion(offset)));
    }

    static Vector3 RandomUnit(Random random)
    {
        var v = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
        return v.LengthSquared() < 1e-6f ? Directions.Right : Vector3.Normalize(v);
    }

    static Vector3 Turn(Vector3 direction, float maxDegrees, Random random)
    {
        if (maxDegrees <= 0f) return direction;
        var axis = Vector3.Cross(direction, RandomUnit(random));
        if (axis.LengthSquared() < 1e-6f) return direction;
        float degrees = ((float)random.NextDouble() * 2f - 1f) * maxDegrees;
        return Vector3.Normalize(Vector3.Transform(direction, Rotations.AngleAxis(degrees, axis)));
    }
}
