using RushLine.Engine.Assets;
using Raylib_cs;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// The textures behind sprites: generated shapes (made on first use) and PNG files under assets/sprites,
/// all with mipmaps (made on the CPU) so they stay smooth when drawn small. A missing file is reported once and drawn flat.
/// </summary>
sealed class UiTextures
{
    readonly Dictionary<string, Texture2D?> files = new();
    readonly Dictionary<int, Texture2D> rings = new();
    Texture2D? disc, glow, slice;

    public Texture2D Disc => disc ??= Upload(ShapeImages.Disc(), ShapeImages.RoundSize, ShapeImages.RoundSize);
    public Texture2D Glow => glow ??= Upload(ShapeImages.Glow(), ShapeImages.RoundSize, ShapeImages.RoundSize);
    public Texture2D RoundedSlice => slice ??= Upload(ShapeImages.RoundedSlice(), ShapeImages.SliceSize, ShapeImages.SliceSize);

    public Texture2D Ring(float thickness)
    {
        // Thickness in hundredths: nearby thicknesses share a texture.
        int key = Math.Clamp((int)MathF.Round(thickness * 100f), 1, 100);
        if (rings.TryGetValue(key, out var texture)) return texture;
        texture = Upload(ShapeImages.Ring(key / 100f), ShapeImages.RoundSize, ShapeImages.RoundSize);
        rings[key] = texture;
        return texture;
    }

    /// <summary>The PNG of a sprite, or null when it cannot be loaded.</summary>
    public Texture2D? File(string asset)
    {
        if (files.TryGetValue(asset, out var cached)) return cached;
        string? path = AssetPaths.Resolve(TextureCache.AssetRoot, "sprites", asset, ".png");
        Texture2D? result = null;
        if (path is null) Log.Error($"sprite '{asset}': not a name inside the asset folder");
        else if (!System.IO.File.Exists(path)) Log.Error($"sprite '{asset}': no file at {path}");
        else
        {
            var texture = MipmappedTexture.Load(path);
            if (texture.Id == 0) Log.Error($"sprite '{asset}': {path} is not a readable PNG");
            else result = Smooth(texture);
        }
        files[asset] = result;
        return result;
    }

    public void UnloadAll()
    {
        foreach (var t in files.Values)
            if (t is { } texture) RL.UnloadTexture(texture);
        foreach (var t in rings.Values) RL.UnloadTexture(t);
        foreach (var t in new[] { disc, glow, slice })
            if (t is { } texture) RL.UnloadTexture(texture);
        files.Clear();
        rings.Clear();
        disc = glow = slice = null;
    }

    static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Smooth(MipmappedTexture.Upload(image));
        }
    }

    static Texture2D Smooth(Texture2D texture)
    {
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
