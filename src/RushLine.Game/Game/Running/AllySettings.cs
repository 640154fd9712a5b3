namespace RushLine.Game.Running;

/// <summary>How close a teammate must be to receive a pass.</summary>
[Serializable]
public sealed class AllySettings
{
    /// <summary>Ground distance within which a teammate can receive a pass.</summary>
    public float PassRadius = 15;

    /// <summary>Faults in the values, as (field, reason); field names are relative to this record.</summary>
    public IEnumerable<(string field, string reason)> Validate()
    {
        if (PassRadius < 0) yield return (nameof(PassRadius), $"must not be negative (is {PassRadius})");
    }
}
