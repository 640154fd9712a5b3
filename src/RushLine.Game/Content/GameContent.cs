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

    /// <summary>
    /// Builds ahead what the menu shows at once (the stadium behind it, the player, the outfits the shop
    /// lists), for a host that has time to spare while the window opens. Anything else is still built when
    /// first asked for; a fault here is left for the menu to meet and report.
    /// </summary>
    public static void BuildMenuAhead(AssetStore store)
    {
        try
        {
            // Their meshes too: made on first use otherwise, which would be the window's first frame.
            foreach (var name in (ReadOnlySpan<string>)[GameTemplates.Field, GameTemplates.Player])
                foreach (var renderer in TemplateRegistry.Find(name)?.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(includeInactive: true) ?? [])
                    _ = renderer.Mesh?.BoundsMin;
            store.LoadAll<Meta.Skins>();
        }
        catch (Exception e) when (e is AssetException or InvalidOperationException or KeyNotFoundException)
        {
            Engine.Diagnostics.Log.Warning($"building the menu ahead: {e.Message}");
        }
    }
}
