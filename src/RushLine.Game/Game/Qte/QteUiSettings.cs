using RushLine.Engine.Mathematics;

namespace RushLine.Game.Qte;

/// <summary>The shrinking ring of a quick-time event and the pulsing hand beside it.</summary>
[Serializable]
public sealed class QteUiSettings
{
    /// <summary>Uniform scale of the ring when a prompt starts.</summary>
    public float StartScale = 0;

    /// <summary>Uniform scale the ring shrinks to; a tap at this scale gives 0.</summary>
    public float TargetScale = 0;

    /// <summary>Seconds (unscaled) of one shrink, and again of one growth.</summary>
    public float Time = 0;

    /// <summary>A threshold below <see cref="NormalProgress"/>; the event's rules do not read it.</summary>
    public float PerfectProgress = 0.15f;

    /// <summary>Largest tap result that counts as a success.</summary>
    public float NormalProgress = 0.3f;

    /// <summary>Colour over the shrink, applied to every image of the ring.</summary>
    public Gradient Color = null!;

    /// <summary>Scale that the hand pulses to, from its scale of 1.</summary>
    public float HandScaleMultiplier = 0.9f;

    /// <summary>Seconds (unscaled) of one hand pulse half-cycle, times the speed multiplier.</summary>
    public float HandScaleTime = 0.1f;

    /// <summary>Faults in the values, as (field, reason); field names are relative to this record.</summary>
    public IEnumerable<(string field, string reason)> Validate()
    {
        // The tap result divides by the scale change and the ring's tweens last Time seconds.
        if (!(Time > 0)) yield return (nameof(Time), $"must be positive: it is the seconds of one shrink (is {Time})");
        if (!(StartScale > TargetScale)) yield return (nameof(StartScale), $"is {StartScale}, not above TargetScale {TargetScale}: the ring must shrink to its target");
        if (Color is null) yield return (nameof(Color), "is missing (a gradient of colour keys is needed)");
    }
}
