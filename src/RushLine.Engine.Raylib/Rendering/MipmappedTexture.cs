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

    /// <summary>
    /// An RGBA image whose colour is premultiplied by its alpha, uploaded with smaller levels that average
    /// each two by two texels as they are, as the driver would (raylib's own resizing weighs colour by alpha,
    /// which would brighten premultiplied edges).
    /// </summary>
    public static unsafe Texture2D UploadPremultiplied(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width <= 0 || image.Height <= 0)
            throw new ArgumentException($"expected an RGBA image, not {image.Format} of {image.Width} x {image.Height}", nameof(image));
        int levels = 1, total = image.Width * image.Height * 4;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
        }
        byte* data = (byte*)RL.MemAlloc((uint)total);
        try
        {
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(new Span<byte>(data, total));
            byte* source = data;
            for (int sw = image.Width, sh = image.Height; sw > 1 || sh > 1;)
            {
                int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
                byte* target = source + sw * sh * 4;
                for (int y = 0; y < dh; y++)
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1), y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
                    for (int c = 0; c < 4; c++)
                    {
                        int sum = source[(y0 * sw + x0) * 4 + c] + source[(y0 * sw + x1) * 4 + c] + source[(y1 * sw + x0) * 4 + c] + source[(y1 * sw + x1) * 4 + c];
                        target[(y * dw + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
                source = target;
                sw = dw;
                sh = dh;
            }
            var levelled = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            return RL.LoadTextureFromImage(levelled);
        }
        finally
        {
            RL.MemFree(data);
        }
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
