using RushLine.Engine.Assets;
using Raylib_cs;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>PNG textures from assets/ by asset name, loaded on first use with mipmaps; a missing file is reported once and drawn white.</summary>
public sealed class TextureCache
{
    readonly Dictionary<string, Texture2D?> loaded = new();

    public static string AssetRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The texture, or null when the file is missing or unreadable.</summary>
    public Texture2D? Get(string name)
    {
        if (loaded.TryGetValue(name, out var cached)) return cached;
        string? path = AssetPaths.Resolve(AssetRoot, "", name);
        Texture2D? result = null;
        if (path is null) Log.Error($"texture '{name}': not a name inside the asset folder");
        else if (!File.Exists(path)) Log.Error($"texture '{name}': no file at {path}");
        else
        {
            var texture = MipmappedTexture.Load(path);
            if (texture.Id == 0) Log.Error($"texture '{name}': {path} is not a readable PNG");
            else
            {
                Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
                result = texture;
            }
        }
        loaded[name] = result;
        return result;
    }

    public void UnloadAll()
    {
        foreach (var t in loaded.Values)
            if (t is { } texture) Raylib_cs.Raylib.UnloadTexture(texture);
        loaded.Clear();
    }
}
