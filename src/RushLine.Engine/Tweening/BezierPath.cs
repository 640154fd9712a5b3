using System.Numerics;

namespace RushLine.Engine.Tweening;

/// <summary>
/// Cubic Bezier segments from a start point, measured so that a point can be found by the distance travelled
/// along them. Each segment is split into <c>resolution</c> intervals whose arc lengths form a table; inside
/// an interval the point is refined against the exact arc length, so the speed along the path is even.
/// </summary>
internal sealed class BezierPath
{
    // Gauss-Legendre nodes and weights on [-1, 1]: arc lengths of cubic pieces to float precision.
    static readonly float[] Nodes = [0f, -0.5384693f, 0.5384693f, -0.9061798f, 0.9061798f];
    static readonly float[] Weights = [0.5688889f, 0.4786287f, 0.4786287f, 0.2369269f, 0.2369269f];

    readonly Vector3[] points; // start, then per segment: control 1, control 2, end
    readonly float[] lengths;  // cumulative arc length at each interval boundary, over all segments
    readonly int resolution;

    /// <param name="start">Where the path begins.</param>
    /// <param name="groups">Per segment: the waypoint it ends at, the control point leaving the previous waypoint, the control point arriving at this one.</param>
    /// <param name="resolution">Intervals per segment in the length table.</param>
    public BezierPath(Vector3 start, ReadOnlySpan<Vector3> groups, int resolution)
    {
        int segments = groups.Length / 3;
        this.resolution = Math.Max(1, resolution);
        points = new Vector3[1 + segments * 3];
        points[0] = start;
        for (int s = 0; s < segments; s++)
        {
            points[1 + s * 3] = groups[s * 3 + 1];
            points[2 + s * 3] = groups[s * 3 + 2];
            points[3 + s * 3] = groups[s * 3];
        }
        lengths = new float[segments * this.resolution + 1];
        float step = 1f / this.resolution;
        for (int i = 1; i < lengths.Length; i++)
        {
            int segment = (i - 1) / this.resolution;
            float t0 = ((i - 1) % this.resolution) * step;
            lengths[i] = lengths[i - 1] + ArcLength(segment, t0, t0 + step);
        }
    }

    public int Segments => (points.Length - 1) / 3;

    public float Length => lengths[^1];

    public Vector3 Start => points[0];

    public Vector3 End => points[^1];

    /// <summary>The point at <paramref name="fraction"/> of the path's length (0..1).</summary>
    public Vector3 PointAtFraction(float fraction)
    {
        if (Segments == 0) return points[0];
        float distance = Math.Clamp(fraction, 0f, 1f) * Length;
        int lo = 0, hi = lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (lengths[mid] <= distance) lo = mid;
            else hi = mid;
        }
        int segment = lo / resolution;
        float step = 1f / resolution;
        float t0 = (lo % resolution) * step;
        float wanted = distance - lengths[lo];
        float span = lengths[hi] - lengths[lo];
        float t = t0 + step * (span <= 0f ? 0f : wanted / span);
        // Newton steps on the exact arc length from t0.
        for (int i = 0; i < 4; i++)
        {
            float speed = Derivative(segment, t).Length();
            if (speed < 1e-6f) break;
            t = Math.Clamp(t - (ArcLength(segment, t0, t) - wanted) / speed, t0, t0 + step);
        }
        return Evaluate(segment, t);
    }

    float ArcLength(int segment, float from, float to)
    {
        float half = (to - from) * 0.5f, mid = (from + to) * 0.5f, sum = 0f;
        for (int i = 0; i < Nodes.Length; i++) sum += Weights[i] * Derivative(segment, mid + half * Nodes[i]).Length();
        return sum * half;
    }

    Vector3 Evaluate(int segment, float t)
    {
        var (p0, c1, c2, p1) = Piece(segment);
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * p1;
    }

    Vector3 Derivative(int segment, float t)
    {
        var (p0, c1, c2, p1) = Piece(segment);
        float u = 1f - t;
        return 3f * u * u * (c1 - p0) + 6f * u * t * (c2 - c1) + 3f * t * t * (p1 - c2);
    }

    (Vector3, Vector3, Vector3, Vector3) Piece(int segment) =>
        (points[segment * 3], points[segment * 3 + 1], points[segment * 3 + 2], points[segment * 3 + 3]);
}
