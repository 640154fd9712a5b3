using RushLine.Engine.Rendering;

namespace RushLine.Content.Characters;

/// <summary>How one kind of football player is built: size, build, number and the look of his helmet.</summary>
public sealed record BodyStyle
{
    /// <summary>Overall size; 1 is a regular player about 1.9 units tall.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Width of torso, pads and limbs relative to a regular player.</summary>
    public float Bulk { get; init; } = 1f;

    public string Number { get; init; } = "7";

    public BodySlots Slots { get; init; } = BodySlots.Regular;

    public HelmetStyle Helmet { get; init; } = HelmetStyle.Classic;

    /// <summary>The kit the template wears until a team or a skin dresses it.</summary>
    public Kit Kit { get; init; } = Kit.Home;

    public Material Skin { get; init; } = Materials.Palette.Skin;

    /// <summary>Height of the hips bone above the soles.</summary>
    public float HipHeight => 1.0f * Scale;
}
