namespace RushLine.Content.Characters;

/// <summary>
/// Which material slot of a body holds each piece of the kit. The regular model puts boots, pants and top
/// first; the heavy model puts pants, top and boots first (the team colouring reads the order from
/// <c>EnemyColoring.isTank</c>). The slots after the kit are the same for every body.
/// </summary>
public sealed record BodySlots(int Boots, int Pants, int Top)
{
    /// <summary>The slot of everything a kit does not change (skin, trim, gloves, soles), coloured through the palette.</summary>
    public const int Fixed = 3;
    public const int Count = 4;

    // Build-time colour tags of the fixed pieces; they all end up in <see cref="Fixed"/>.
    public const int Skin = 3;
    public const int Trim = 4;
    public const int Dark = 5;

    public static readonly BodySlots Regular = new(0, 1, 2);
    public static readonly BodySlots Heavy = new(2, 0, 1);
}
