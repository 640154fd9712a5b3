using RushLine.Engine.Core;

namespace RushLine.Meta;

/// <summary>
/// Stand-in until skins are built: it only remembers what it was asked to wear; the character keeps its
/// default look.
/// </summary>
public sealed class PlayerSkinController : Behaviour
{
    [NonSerialized] SkinProp[] worn = [];

    public IReadOnlyList<SkinProp> Worn => worn;

    public void Set(SkinProp[] skins) => worn = skins;
}
