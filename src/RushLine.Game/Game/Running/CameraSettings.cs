using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Game.Running;

/// <summary>Where the camera rig sits relative to its target and where it looks; each state hands the rig its own.</summary>
[Serializable]
public sealed class CameraSettings
{
    /// <summary>X: sideways shift (world X); Y: height above the target; |Z|: distance behind the target (the sign is ignored).</summary>
    public Vector3 Offset;

    /// <summary>Blend between the two look-at offsets by the horizontal distance between the two targets.</summary>
    public AnimationCurve LookAtOffsetByDistance = null!;

    /// <summary>Look-at offset (world axes) at blend 0.</summary>
    public Vector3 MinLookAtOffset;

    /// <summary>Look-at offset (world axes) at blend 1.</summary>
    public Vector3 MaxLookAtOffset;

    /// <summary>Faults in the values, as (field, reason); field names are relative to this record.</summary>
    public IEnumerable<(string field, string reason)> Validate()
    {
        if (LookAtOffsetByDistance is null) yield return (nameof(LookAtOffsetByDistance), "is missing (a curve of keys is needed)");
    }
}
