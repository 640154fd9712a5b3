using RushLine.Engine.Physics;

namespace RushLine.Game.Running;

/// <summary>The aim and the launch of the final throw, and where the throw line is.</summary>
[Serializable]
public sealed class BallThrowingStateSettings
{
    /// <summary>The time scale while aiming is 1 / AimTime; also the real seconds of the carrier's slide while aiming.</summary>
    public float AimTime = 0;

    /// <summary>How far the carrier slides down-field while aiming.</summary>
    public float AimMoveDistance = 0;

    /// <summary>Camera settings while aiming.</summary>
    public CameraSettings AimCamera = null!;

    /// <summary>Gravity during the flight is (0, −10 × GravityMultiplier, 0).</summary>
    public float GravityMultiplier = 0;

    /// <summary>Index of the nearest zone that a throw can reach without a power-up.</summary>
    public int MinResultZone = 5;

    /// <summary>Index of the farthest such zone.</summary>
    public int MaxResultZone = 45;

    /// <summary>World Z of the throw line.</summary>
    public float ZonePosition = 117;

    /// <summary>Half-width of the lane of the automatic run to the line.</summary>
    public float ZoneWidth = 5;

    /// <summary>The flying ball; it carries a <see cref="Ball"/> component.</summary>
    public Rigidbody RigidBallTemplate = null!;

    /// <summary>Aiming window in (slowed) game seconds, and the wind-up from the throw animation to the launch.</summary>
    public float BallThrowTime = 0;
}
