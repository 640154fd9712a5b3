using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

/// <summary>Tweens of a transform's placement; each tween's target is the transform.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweens.Value<Vector3Tweener, Vector3>(WorldPosition(transform), position, duration, transform);

    public static Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tweens.Value<Vector3Tweener, Vector3>(TweenAccess<Vector3>.Of(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v), localPosition, duration, transform);

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Tweens.Value<Vector3Tweener, Vector3>(TweenAccess<Vector3>.Of(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v), scale, duration, transform);

    /// <summary>Scales to the same factor on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns the world rotation to Euler angles (degrees).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? Rotation(transform, TweenAccess<Quaternion>.Of(transform, static t => ((Transform)t).Rotation, static (t, q) => ((Transform)t).Rotation = q), Euler.ToQuaternion(eulerAngles), duration)
            : Tweens.Value<Vector3Tweener, Vector3>(TweenAccess<Vector3>.Of(transform, static t => ((Transform)t).EulerAngles, static (t, v) => ((Transform)t).EulerAngles = v), eulerAngles, duration, transform);

    /// <summary>Turns the local rotation to Euler angles (degrees).</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? transform.LocalRotateTo(Euler.ToQuaternion(eulerAngles), duration)
            : Tweens.Value<Vector3Tweener, Vector3>(TweenAccess<Vector3>.Of(transform, static t => ((Transform)t).LocalEulerAngles, static (t, v) => ((Transform)t).LocalEulerAngles = v), eulerAngles, duration, transform);

    /// <summary>Turns the local rotation the shortest way to <paramref name="rotation"/>.</summary>
    public static Tween LocalRotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Rotation(transform, LocalRotation(transform), rotation, duration);

    /// <summary>Hops to a world position: <paramref name="jumps"/> parabolas of <paramref name="height"/> over the straight line.</summary>
    public static Tween JumpTo(this Transform transform, Vector3 position, float height, int jumps, float duration)
    {
        if (jumps < 1) throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "a jump needs at least one hop");
        var body = Tweens.Rent<JumpTweener>(duration);
        body.Init(WorldPosition(transform), position, height, jumps);
        body.target = transform;
        return new Tween(body);
    }

    /// <summary>
    /// Moves at an even speed along cubic Bezier segments starting where the transform is, in world space.
    /// <paramref name="points"/> holds three points per segment: the waypoint it ends at, the control point
    /// leaving the previous waypoint, the control point arriving at this one. <paramref name="resolution"/>
    /// is the number of samples per segment that measure its length.
    /// </summary>
    public static Tween PathTo(this Transform transform, Vector3[] points, float duration, int resolution = 10)
    {
        PathTweener.Check(points, resolution);
        var body = Tweens.Rent<PathTweener>(duration);
        body.Init(WorldPosition(transform), points, resolution);
        body.target = transform;
        return new Tween(body);
    }

    /// <summary>
    /// Shakes the local rotation by up to <paramref name="strength"/> degrees, <paramref name="vibrato"/> times a
    /// second, each kick turning up to <paramref name="randomness"/> degrees from the opposite of the last;
    /// ends at the rotation it started from. Linear unless eased otherwise.
    /// </summary>
    public static Tween ShakeRotation(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>A rotation shake with its own strength (degrees) per axis.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var body = Tweens.Rent<ShakeRotationTweener>(duration);
        body.Init(LocalRotation(transform), strength, vibrato, randomness, fadeOut, Tweens.NextSeed());
        body.target = transform;
        return new Tween(body).SetEase(Ease.Linear);
    }

    static Tween Rotation(Transform transform, TweenAccess<Quaternion> access, Quaternion end, float duration)
    {
        var body = Tweens.Rent<RotationTweener>(duration);
        body.Init(access, end);
        body.target = transform;
        return new Tween(body);
    }

    static TweenAccess<Vector3> WorldPosition(Transform transform) =>
        TweenAccess<Vector3>.Of(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v);

    static TweenAccess<Quaternion> LocalRotation(Transform transform) =>
        TweenAccess<Quaternion>.Of(transform, static t => ((Transform)t).LocalRotation, static (t, q) => ((Transform)t).LocalRotation = q);
}
