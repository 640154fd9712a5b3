using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tweening;

/// <summary>Tweens of a transform's placement; each tween's target is the transform.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        new Vector3Tweener(() => transform.Position, v => transform.Position = v, position, duration).SetTarget(transform);

    public static Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        new Vector3Tweener(() => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, duration).SetTarget(transform);

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        new Vector3Tweener(() => transform.LocalScale, v => transform.LocalScale = v, scale, duration).SetTarget(transform);

    /// <summary>Scales to the same factor on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns the world rotation to Euler angles (degrees).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? new RotationTweener(() => transform.Rotation, q => transform.Rotation = q, Euler.ToQuaternion(eulerAngles), duration).SetTarget(transform)
            : new Vector3Tweener(() => transform.EulerAngles, v => transform.EulerAngles = v, eulerAngles, duration).SetTarget(transform);

    /// <summary>Turns the local rotation to Euler angles (degrees).</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? new RotationTweener(() => transform.LocalRotation, q => transform.LocalRotation = q, Euler.ToQuaternion(eulerAngles), duration).SetTarget(transform)
            : new Vector3Tweener(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, eulerAngles, duration).SetTarget(transform);

    /// <summary>Turns the local rotation the shortest way to <paramref name="rotation"/>.</summary>
    public static Tween LocalRotateTo(this Transform transform, Quaternion rotation, float duration) =>
        new RotationTweener(() => transform.LocalRotation, q => transform.LocalRotation = q, rotation, duration).SetTarget(transform);

    /// <summary>Hops to a world position: <paramref name="jumps"/> parabolas of <paramref name="height"/> over the straight line.</summary>
    public static Tween JumpTo(this Transform transform, Vector3 position, float height, int jumps, float duration) =>
        new JumpTweener(() => transform.Position, v => transform.Position = v, position, height, jumps, duration).SetTarget(transform);

    /// <summary>
    /// Moves at an even speed along cubic Bezier segments starting where the transform is, in world space.
    /// <paramref name="points"/> holds three points per segment: the waypoint it ends at, the control point
    /// leaving the previous waypoint, the control point arriving at this one. <paramref name="resolution"/>
    /// is the number of samples per segment that measure its length.
    /// </summary>
    public static Tween PathTo(this Transform transform, Vector3[] points, float duration, int resolution = 10) =>
        new PathTweener(() => transform.Position, v => transform.Position = v, points, resolution, duration).SetTarget(transform);

    /// <summary>
    /// Shakes the local rotation by up to <paramref name="strength"/> degrees, <paramref name="vibrato"/> times a
    /// second, each kick turning up to <paramref name="randomness"/> degrees from the opposite of the last;
    /// ends at the rotation it started from. Linear unless eased otherwise.
    /// </summary>
    public static Tween ShakeRotation(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>A rotation shake with its own strength (degrees) per axis.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeRotationTweener(() => transform.LocalRotation, q => transform.LocalRotation = q, duration, strength, vibrato, randomness, fadeOut, Tweens.NextSeed())
            .SetTarget(transform).SetEase(Ease.Linear);
}
