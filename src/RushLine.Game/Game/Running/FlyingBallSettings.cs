namespace RushLine.Game.Running;

/// <summary>The flight of the final throw: its camera and how the player nudges it.</summary>
[Serializable]
public sealed class FlyingBallSettings
{
    /// <summary>The flight camera.</summary>
    public CameraSettings Camera = null!;

    /// <summary>Sideways steering strength.</summary>
    public float Sensitive;

    /// <summary>Points awarded when the ball lands outside every zone.</summary>
    public float Score;
}
