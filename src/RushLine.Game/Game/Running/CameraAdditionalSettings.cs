namespace RushLine.Game.Running;

/// <summary>The camera rig's look-at smoothing and its shake.</summary>
[Serializable]
public sealed class CameraAdditionalSettings
{
    /// <summary>Per-second rate at which the look-at point catches up.</summary>
    public float RotationDumpByTime = 5;

    /// <summary>Seconds of a shake.</summary>
    public float ShakeDuration;

    /// <summary>Degrees of the rotation shake.</summary>
    public float ShakeStrength;

    /// <summary>Oscillations of the shake.</summary>
    public int ShakeVibrato;

    /// <summary>Faults in the values, as (field, reason); field names are relative to this record.</summary>
    public IEnumerable<(string field, string reason)> Validate()
    {
        if (RotationDumpByTime < 0) yield return (nameof(RotationDumpByTime), $"must not be negative (is {RotationDumpByTime})");
        if (ShakeDuration < 0) yield return (nameof(ShakeDuration), $"must not be negative (is {ShakeDuration})");
        if (ShakeVibrato < 0) yield return (nameof(ShakeVibrato), $"must not be negative (is {ShakeVibrato})");
    }
}
