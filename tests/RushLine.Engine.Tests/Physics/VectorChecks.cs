/*
 * Lets tests reject vectors with a NaN or infinite component.
 */
using System.Numerics;

namespace RushLine.Tests.Engine.Physics;

static class VectorChecks
{
    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
