namespace RushLine.Content.Characters;

/// <summary>The body of each kind of character on the field.</summary>
public static class CharacterKinds
{
    public static readonly BodyStyle Carrier = new() { Number = "7", Kit = Kit.Home };

    public static readonly BodyStyle TeamMate = new() { Number = "88", Kit = Kit.Home };

    public static readonly BodyStyle Enemy = new() { Number = "52", Kit = Kit.Away, Skin = Materials.Palette.SkinDark };

    /// <summary>The linebacker who goes for the tackle: a little broader than the others.</summary>
    public static readonly BodyStyle Tackler = new() { Number = "34", Kit = Kit.Away, Bulk = 1.12f };

    /// <summary>The heavy lineman: broader and taller, in a closed helmet, with his kit slots in the heavy order.</summary>
    public static readonly BodyStyle Tank = new()
    {
        Number = "99", Kit = Kit.Away, Scale = 1.12f, Bulk = 1.38f, Slots = BodySlots.Heavy, Helmet = HelmetStyle.Visor,
    };

    /// <summary>The boss: the biggest man on the field, horns on his helmet.</summary>
    public static readonly BodyStyle Boss = new()
    {
        Number = "1", Kit = Kit.Away, Scale = 1.32f, Bulk = 1.5f, Helmet = HelmetStyle.Horned, Skin = Materials.Palette.SkinDark,
    };
}
