using RushLine.Content.Materials;
using RushLine.Content.Sprites;
using RushLine.Content.Templates;
using RushLine.Engine.Assets;

namespace RushLine.Content;

/// <summary>
/// Makes the game's authored content available: the layers, the names of materials and sprites that asset
/// files use, and every template. Call before the first settings asset is loaded.
/// </summary>
public static class GameContent
{
    public static void Load() => Load(Resources.Store);

    public static void Load(AssetStore store)
    {
        GameLayers.SetCollisions();
        Palette.AttachTo(store);
        SpriteFiles.AttachTo(store);
        GameTemplates.RegisterAll();
        TemplateRegistry.AttachTo(store);
    }
}
