using RushLine.Content.Materials;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Characters;

/// <summary>The four materials of a team's kit, as a template wears it before a team dresses it.</summary>
public sealed record Kit(Material Boots, Material Pants, Material Top, Material Helmet)
{
    public static Kit Of(string boots, string pants, string top, string helmet) =>
        new(Palette.Cloth(boots), Palette.Cloth(pants), Palette.Cloth(top), Palette.Gloss(helmet));

    /// <summary>The player's own side.</summary>
    public static Kit Home => Of("Black", "Gold", "Blue", "Blue");

    /// <summary>The opponents before a team dresses them.</summary>
    public static Kit Away => Of("Black", "White", "Red", "Red");
}
