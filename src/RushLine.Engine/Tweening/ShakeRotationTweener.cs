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
    TweenAccess<Quaternion> access;
    Vector3[] kicks = []; // Euler offsets in degrees; the first and last used are zero; kept for the next life
    int last;             // index of the last kick
    Quaternion rest;
    uint noise;

    internal void Init(TweenAccess<Quaternion> access, Vector3 strength, int vibrato, float randomness, bool fadeOut, uint seed)
    {
        this.access = access;
        // At least one kick and the return to rest, whatever the vibrato.
        int count = Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * duration));
        if (kicks.Length < count + 1) kicks = new Vector3[count + 1];
        last = count;
        kicks[0] = kicks[count] = Vector3.Zero;
        noise = seed | 1u; // the generator's state may not be 0
        var direction = RandomUnit();
        float spread = Math.Clamp(randomness, 0f, 180f);
        for (int i = 1; i < count; i++)
        {
            float strengthLeft = fadeOut ? 1f - (float)(i - 1) / (count - 1) : 1f;
            kicks[i] = direction * strength * strengthLeft;
            direction = Turn(-direction, spread);
        }
    }

    internal override void Begin() => rest = access.Get();

    protected override void Apply(float eased, int loopOffset)
    {
        float at = Math.Clamp(eased, 0f, 1f) * last;
        int i = Math.Min((int)at, last - 1);
        var offset = Vector3.Lerp(kicks[i], kicks[i + 1], at - i);
        access.Set(Quaternion.Normalize(rest * Euler.ToQuaternion(offset)));
    }

    internal override void ReleaseOwn(TweenState pool) => access = default;

    /// <summary>-1..1 from the shake's own xorshift generator (seeded from the game's one generator, allocating nothing).</summary>
    float NextSigned()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise >> 8) * (2f / (1 << 24)) - 1f;
    }

    Vector3 RandomUnit()
    {
        var v = new Vector3(NextSigned(), NextSigned(), NextSigned());
        return v.LengthSquared() < 1e-6f ? Directions.Right : Vector3.Normalize(v);
    }

    Vector3 Turn(Vector3 direction, float maxDegrees)
    {
        if (maxDegrees <= 0f) return direction;
        var axis = Vector3.Cross(direction, RandomUnit());
        if (axis.LengthSquared() < 1e-6f) return direction;
        float degrees = NextSigned() * maxDegrees;
        return Vector3.Normalize(Vector3.Transform(direction, Rotations.AngleAxis(degrees, axis)));
    }
}
