namespace RushLine.Game.Flow;

/// <summary>When an enemy in front of the carrier may start a quick-time event.</summary>
[Serializable]
public sealed class QTEActivatorSettings
{
    /// <summary>Largest horizontal distance to the carrier at which the event may start (inclusive).</summary>
    public float Distance;

    /// <summary>Smallest such distance (exclusive).</summary>
    public float MinDistance;

    /// <summary>Largest angle off the carrier's facing, in degrees (90 × the sideways part of the direction to the enemy).</summary>
    public float MaxHalfAngle = 45;
}
