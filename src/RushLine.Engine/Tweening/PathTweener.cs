using System.Numerics;

namespace RushLine.Engine.Tweening;

/// <summary>Moves along cubic Bezier segments from the start position at an even speed.</summary>
internal sealed class PathTweener : Tweener
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3[] groups;
    readonly int resolution;
    BezierPath? path;

    public PathTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3[] groups, int resolution, float duration) : base(duration)
    {
        if (groups.Length == 0 || groups.Length % 3 != 0)
            throw new ArgumentException($"a Bezier path needs groups of three points (waypoint, control point leaving the previous waypoint, control point arriving here); got {groups.Length} points", nameof(groups));
        if (resolution < 1) throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "a path needs a resolution of at least 1");
        this.getter = getter;
        this.setter = setter;
        this.groups = (Vector3[])groups.Clone();
        this.resolution = resolution;
    }

    internal override void Begin() => path = new BezierPath(getter(), groups, resolution);

    protected override void Apply(float eased, int loopOffset)
    {
        var p = path!.PointAtFraction(eased);
        if (loopOffset > 0) p += (path.End - path.Start) * loopOffset;
        setter(p);
    }
}
