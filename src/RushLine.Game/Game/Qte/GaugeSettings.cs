namespace RushLine.Game.Qte;

/// <summary>The swing of the aim gauge's arrow.</summary>
[Serializable]
public sealed class GaugeSettings
{
    /// <summary>Extreme angle of the arrow about its local X axis, in degrees; it swings from +MaxAngle to −MaxAngle.</summary>
    public float MaxAngle;

    /// <summary>Seconds (unscaled) of one sweep from one extreme to the other.</summary>
    public float MoveTime;

    /// <summary>
    /// The reading is taken back from the arrow's Euler angle, which tells tilts apart only below 90 degrees,
    /// and the angle divides it; a sweep needs some time.
    /// </summary>
    public IEnumerable<(string field, string reason)> Validate()
    {
        if (!(MaxAngle > 0f && MaxAngle < 90f)) yield return (nameof(MaxAngle), $"must lie between 0 and 90 degrees, both excluded (is {MaxAngle})");
        if (!(MoveTime > 0f)) yield return (nameof(MoveTime), $"must be positive: it is the seconds of one sweep (is {MoveTime})");
    }
}
