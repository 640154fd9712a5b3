namespace RushLine.Content.Templates;

/// <summary>
/// Where things lie on the field. The carrier starts near Z 0 and runs down-field (+Z) to the throw line;
/// the result zones follow beyond it, one after another, each worth more than the last.
/// </summary>
public sealed record FieldLayout
{
    /// <summary>World Z of the throw line; matches <c>BallThrowingStateSettings.ZonePosition</c>.</summary>
    public float ThrowLine { get; init; } = 117f;

    /// <summary>How many result zones lie beyond the throw line.</summary>
    public int ZoneCount { get; init; } = 56;

    /// <summary>Depth of one zone along Z.</summary>
    public float ZoneDepth { get; init; } = 2.5f;

    /// <summary>Gap between the throw line and the near edge of the first zone.</summary>
    public float ZoneGap { get; init; } = 3f;

    /// <summary>Half the width of the playing field (X from -HalfWidth to +HalfWidth).</summary>
    public float HalfWidth { get; init; } = 15f;

    /// <summary>Where the home end zone ends and the yard lines begin.</summary>
    public float GoalLine { get; init; } = -5f;

    /// <summary>Near edge of zone <paramref name="index"/>.</summary>
    public float ZoneStart(int index) => ThrowLine + ZoneGap + index * ZoneDepth;

    /// <summary>Centre of zone <paramref name="index"/> along Z.</summary>
    public float ZoneCentre(int index) => ZoneStart(index) + ZoneDepth * 0.5f;

    /// <summary>The far end of the last zone.</summary>
    public float ZonesEnd => ZoneStart(ZoneCount);

    /// <summary>The far end of the grass, with room for the goal posts.</summary>
    public float FieldEnd => ZonesEnd + 8f;

    /// <summary>The score factor of zone <paramref name="index"/>: 1 at the first zone, rising by 0.1 a zone.</summary>
    public static float MultiplierOf(int index) => MathF.Round(1f + 0.1f * index, 2);

    /// <summary>Zones come in colour steps of this many.</summary>
    public const int ZonesPerStep = 5;
}
