/*
 * Follows a Bezier path that starts wherever the target is when the tween begins. Init only stores
 * the groups; Begin reads the position and builds the BezierPath, so it must run before Apply,
 * which turns the eased amount into the point at that share of the length.
 */
using System.Numerics;

namespace RushLine.Engine.Tweening;

/// <summary>Moves along cubic Bezier segments from the start position at an even speed.</summary>
internal sealed class PathTweener : Tweener
{
    TweenAccess<Vector3> access;
    Vector3[] groups = [];
    int resolution;
    BezierPath? path;

    /// <summary>Copies <paramref name="points"/> (into the array of an earlier life when it is the same size).</summary>
    internal void Init(TweenAccess<Vector3> access, Vector3[] points, int resolution)
    {
        this.access = access;
        if (groups.Length != points.Length) groups = new Vector3[points.Length];
        points.CopyTo(groups, 0);
        this.resolution = resolution;
    }

    internal static void Check(Vector3[] points, int resolution)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0 || points.Length % 3 != 0)
            throw new ArgumentException($"a Bezier path needs groups of three points (waypoint, control point leaving the previous waypoint, control point arriving here); got {points.Length} points", nameof(points));
        if (resolution < 1) throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "a path needs a resolution of at least 1");
    }

    internal override void Begin() => path = new BezierPath(access.Get(), groups, resolution);

    protected override void Apply(float eased, int loopOffset)
    {
        var p = path!.PointAtFraction(eased);
        // Each further loop shifts the path by its whole travel: for a path from x 0 to x 10, a
        // loopOffset of 2 adds 20.
        if (loopOffset > 0) p += (path.End - path.Start) * loopOffset;
        access.Set(p);
    }

    internal override void ReleaseOwn(TweenState pool)
    {
        // The groups array is kept, since Init can fill it again when the next path has the same
        // size.
        access = default;
        path = null;
    }
}
