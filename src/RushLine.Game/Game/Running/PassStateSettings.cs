using RushLine.Engine.Mathematics;

namespace RushLine.Game.Running;

/// <summary>The flight of a pass from the carrier to a team-mate.</summary>
[Serializable]
public sealed class PassStateSettings
{
    /// <summary>Camera settings for the whole pass.</summary>
    public CameraSettings FirstStepCameraSettings = null!;

    /// <summary>Speed of the ball and of the camera's guide point, units per second.</summary>
    public float BallMoveSpeed = 0;

    /// <summary>Height scale of the arc.</summary>
    public float BallFlyingHeight = 0;

    /// <summary>Height factor by pass length divided by the allies' pass radius.</summary>
    public AnimationCurve FlyingHeightByDistance = null!;

    /// <summary>Seconds before the ball arrives at which the receiver starts his catch.</summary>
    public float TimeToCatch = 0.35f;

    /// <summary>Seconds from the start of the throw to the release of the ball.</summary>
    public float ThrowFromHandTime = 0.5f;
}
