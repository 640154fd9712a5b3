namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// White shapes with antialiased alpha, made once on the CPU and tinted when drawn. The rounded rectangle
/// is a nine-slice: its corner arcs fill <see cref="SliceBorder"/> texels at each corner around a straight
/// middle, so one texture serves every size and corner radius.
/// </summary>
static class ShapeImages
{
    public const int RoundSize = 256;
    public const int SliceBorder = 64;
    public const int SliceSize = SliceBorder * 2 + 4;

    /// <summary>The corner arc's radius in texels (a texel of margin keeps its edge smooth).</summary>
    public const float SliceRadius = SliceBorder - 1f;

    public static byte[] Disc() => Round(static d => Coverage(RoundSize * 0.5f - 1f - d));

    public static byte[] Ring(float thickness)
    {
        float outer = RoundSize * 0.5f - 1f;
        float inner = outer * (1f - thickness);
        return Round(d => MathF.Min(Coverage(outer - d), Coverage(d - inner)));
    }

    public static byte[] Glow()
    {
        float radius = RoundSize * 0.5f;
        return Round(d =>
        {
            float t = Math.Clamp(1f - d / radius, 0f, 1f);
            return t * t * (3f - 2f * t) * t;
        });
    }

    public static byte[] RoundedSlice()
    {
        var pixels = new byte[SliceSize * SliceSize * 4];
        float lo = SliceBorder, hi = SliceSize - SliceBorder;
        for (int y = 0; y < SliceSize; y++)
        for (int x = 0; x < SliceSize; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            // Distance outside the straight middle, then inside the arc of the nearest corner.
            float dx = px < lo ? lo - px : px > hi ? px - hi : 0f;
            float dy = py < lo ? lo - py : py > hi ? py - hi : 0f;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            Put(pixels, (y * SliceSize + x) * 4, Coverage(SliceRadius - d));
        }
        return pixels;
    }

    static byte[] Round(Func<float, float> alphaAtDistance)
    {
        var pixels = new byte[RoundSize * RoundSize * 4];
        float c = RoundSize * 0.5f;
        for (int y = 0; y < RoundSize; y++)
        for (int x = 0; x < RoundSize; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c;
            Put(pixels, (y * RoundSize + x) * 4, alphaAtDistance(MathF.Sqrt(dx * dx + dy * dy)));
        }
        return pixels;
    }

    /// <summary>Alpha for a pixel whose centre is <paramref name="inside"/> texels inside an edge.</summary>
    static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    // White everywhere, so mipmaps and filtering never darken the edges.
    static void Put(byte[] pixels, int i, float alpha)
    {
        pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        pixels[i + 3] = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
    }
}
