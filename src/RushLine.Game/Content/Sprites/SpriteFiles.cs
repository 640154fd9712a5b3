using System.Runtime.CompilerServices;
using RushLine.Engine.Assets;
using RushLine.Engine.UI;

namespace RushLine.Content.Sprites;

/// <summary>
/// Lets asset files name sprites: "teams/lion" is assets/sprites/teams/lion.png. A name without a file is
/// a fault of the asset that uses it, so a misspelt icon is reported rather than drawn blank.
/// </summary>
public static class SpriteFiles
{
    static readonly ConditionalWeakTable<AssetStore, object> attached = new();

    public static void AttachTo(AssetStore store)
    {
        if (attached.TryGetValue(store, out _)) return;
        store.RegisterResolver(typeof(Sprite), name => Find(store.Root, name), "sprite");
        attached.Add(store, store);
    }

    /// <summary>The sprite of that name under <paramref name="assetsRoot"/>/sprites, or null when there is no such PNG.</summary>
    public static Sprite? Find(string assetsRoot, string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        string bare = name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name[..^4] : name;
        return AssetPaths.Resolve(assetsRoot, "sprites", bare, ".png") is { } path && File.Exists(path) ? Sprite.FromFile(bare) : null;
    }
}
