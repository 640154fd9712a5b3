using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Game.PowerUps;

/// <summary>When the power-up roulette is offered, and how its carousel of cards moves and scales.</summary>
[Serializable]
public sealed class RouletteSettings
{
    /// <summary>The first level number at which the roulette is offered.</summary>
    public int MinLevel;

    /// <summary>The spin's speed, in anchored units per second before the curve.</summary>
    public float Speed = 3000f;

    /// <summary>The smallest move per frame, in anchored units; the slow end of a spin never crawls below it.</summary>
    public float MinSpeed = 3f;

    /// <summary>Anchored X of the left visible slot.</summary>
    public float StartPos;

    /// <summary>Distance between neighbouring slots.</summary>
    public float Gap = 340f;

    /// <summary>Width of the zone in which cards shrink towards the edges.</summary>
    public float ScaleBorder = 240f;

    /// <summary>Scale of a card outside the three visible slots.</summary>
    public Vector3 TargetScale = new(0.5f, 0.5f, 1f);

    /// <summary>Easing of the neighbours' pop when "get it all" is offered.</summary>
    public AnimationCurve GetAllBounceCurve = new(new Keyframe(0f, 0f), new Keyframe(0.12f, 1.2f), new Keyframe(0.2f, 1f), new Keyframe(1f, 1f));

    /// <summary>The spin's speed factor over its progress (0 to 1): fast at first, easing into the last card.</summary>
    public AnimationCurve IntertionCurve = new(new Keyframe(0f, 1f), new Keyframe(0.6f, 0.75f), new Keyframe(1f, 0.06f));

    /// <summary>What would break the carousel: a spin that never ends, or slots on top of each other.</summary>
    public IEnumerable<(string field, string reason)> Validate()
    {
        if (!(MinSpeed > 0f)) yield return (nameof(MinSpeed), $"must be positive: a spin moves at least this far each frame, or it never ends (is {MinSpeed})");
        if (!(Speed > 0f)) yield return (nameof(Speed), $"must be positive (is {Speed})");
        if (!(Gap > 0f)) yield return (nameof(Gap), $"must be positive: it is the distance between slots (is {Gap})");
        if (!(ScaleBorder >= 0f)) yield return (nameof(ScaleBorder), $"must not be negative (is {ScaleBorder})");
        if (GetAllBounceCurve is null) yield return (nameof(GetAllBounceCurve), "is missing");
        if (IntertionCurve is null) yield return (nameof(IntertionCurve), "is missing");
    }
}
