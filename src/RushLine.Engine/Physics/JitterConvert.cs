/*
 * Copies components one for one, without changing axis order, sign or unit, so poses cross to the
 * library and back unaltered.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace RushLine.Engine.Physics;

/// <summary>Between our System.Numerics values and the physics library's own vector types.</summary>
static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    /// <summary>
    /// A single NaN or infinite component fails the whole vector; PullTransform relies on this to
    /// keep broken poses out of transforms.
    /// </summary>
    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
