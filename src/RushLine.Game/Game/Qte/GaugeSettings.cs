namespace RushLine.Game.Qte;

/// <summary>The swing of the aim gauge's arrow.</summary>
[Serializable]
public sealed class GaugeSettings
{
    /// <summary>Extreme angle of the arrow about its local X axis, in degrees; it swings from +MaxAngle to −MaxAngle.</summary>
    public float MaxAngle;

    /// <summary>Seconds (unscaled) of one sweep from one extreme to the other.</summary>
    public float MoveTime;
}
