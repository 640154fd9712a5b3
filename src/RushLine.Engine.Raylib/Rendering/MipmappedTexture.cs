using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// Textures uploaded with their smaller levels made on the CPU. Under software GL the driver's own mipmap
/// pass costs tens of milliseconds the first time for each pixel format, which fell on the first frames.
/// </summary>
static class MipmappedTexture
{
    /// <summary>The image (left as it is) uploaded with every smaller level; an empty texture (id 0) when it has no pixels.</summary>
    public static Texture2D Upload(Image image)
    {
        var copy = RL.ImageCopy(image);
        RL.ImageMipmaps(ref copy);
        var texture = RL.LoadTextureFromImage(copy);
        RL.UnloadImage(copy);
        return texture;
    }

    /// <summary>The image file uploaded with its smaller levels; an empty texture (id 0) when it cannot be read.</summary>
    public static Texture2D Load(string path)
    {
        var image = RL.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0)
        {
            RL.UnloadImage(image);
            return default;
        }
        RL.ImageMipmaps(ref image);
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        return texture;
    }
}
