using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Rendering;
using RushLine.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// Each distinct label (font, text, colours, outline) rasterised once into a mipmapped texture with its
/// outline baked in, so the world draws every label as a single quad. Textures not used for a few
/// seconds are let go.
/// </summary>
sealed class LabelTextures
{
    /// <summary>Pixels per line of text in the cached textures (the fonts' raster size: no resampling).</summary>
    public const int LineHeight = FontCache.RasterSize;

    const int KeepFrames = 300;

    static readonly Vector2[] outlineDirections = BuildDirections(16);

    readonly FontCache fonts;
    /// <summary>The side of the sheets new labels are drawn on together, and the empty texels between them.</summary>
    const int SheetSide = 4096;
    const int Gutter = 2;

    readonly Dictionary<Key, Entry> entries = new();
    readonly List<Key> stale = new();
    readonly List<Key> fresh = new();
    readonly List<(int Width, int Height)> sizes = new();
    readonly List<SheetLayout.Spot> spots = new();
    int frame;

    public LabelTextures(FontCache fonts) => this.fonts = fonts;

    /// <summary>Colours packed as RGBA words: raylib's colour struct would be boxed by the dictionary's comparer every lookup.</summary>
    readonly record struct Key(string? Font, string Text, uint Face, uint Outline, int OutlineCenti);

    static uint Pack(Raylib_cs.Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    static Raylib_cs.Color Unpack(uint v) => new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);

    public sealed class Entry
    {
        /// <summary>The label with its outline, colour premultiplied, as the render target left it (upside down).</summary>
        public Texture2D Texture;
        /// <summary>Size of the texture in lines of text (the label's Size is one line).</summary>
        public Vector2 SizeInLines;
        public int LastUsed;
    }

    static Vector2[] BuildDirections(int count)
    {
        var d = new Vector2[count];
        for (int i = 0; i < count; i++) d[i] = new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count));
        return d;
    }

    /// <summary>Once a frame, outside any 3D or texture mode: rasterises labels seen for the first time and drops stale ones.</summary>
    public void Prepare(ReadOnlyView<WorldLabel> labels)
    {
        frame++;
        fresh.Clear();
        foreach (var label in labels)
            if (label.Text.Length > 0 && Get(label) is null)
            {
                var key = KeyOf(label);
                if (!fresh.Contains(key)) fresh.Add(key);
            }
        if (fresh.Count > 0) Rasterise(fresh);
        if (frame % 60 == 0) Evict();
    }

    /// <summary>The cached texture of a label, or null when it has not been prepared.</summary>
    public Entry? Get(WorldLabel label)
    {
        if (!entries.TryGetValue(KeyOf(label), out var entry)) return null;
        entry.LastUsed = frame;
        return entry;
    }

    static Key KeyOf(WorldLabel label)
    {
        var face = label.Color with { A = 1f };
        return new Key(label.Font, label.Text, Pack(face.ToRaylib()), Pack(label.OutlineColor.ToRaylib()), (int)MathF.Round(Math.Max(0f, label.OutlineWidth) * 100f));
    }

    /// <summary>
    /// The new labels drawn side by side on shared sheets, each sheet read back once: under software GL every
    /// read-back waits for the drawing before it, about 1.3 ms a label when each had a target of its own, and a
    /// stadium shows some sixty at once.
    /// </summary>
    void Rasterise(List<Key> keys)
    {
        sizes.Clear();
        foreach (var key in keys)
        {
            float pad = PadOf(key);
            var size = RL.MeasureTextEx(fonts.Get(key.Font), key.Text, LineHeight, 0f);
            sizes.Add(((int)MathF.Ceiling(size.X + 2f * pad), (int)MathF.Ceiling(LineHeight + 2f * pad)));
        }
        for (int first = 0; first < keys.Count;)
        {
            int next = SheetLayout.Place(sizes, first, SheetSide, Gutter, spots);
            RasteriseSheet(keys, first);
            first = next;
        }
    }

    static float OutlineOf(Key key) => key.OutlineCenti / 100f * LineHeight;

    static float PadOf(Key key) => MathF.Ceiling(OutlineOf(key)) + 2f;

    /// <summary>Draws and uploads the labels from <paramref name="first"/> on at the spots laid out for them.</summary>
    void RasteriseSheet(List<Key> keys, int first)
    {
        var (width, height) = SheetLayout.Extent(spots);
        var target = RL.LoadRenderTexture(width, height);
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as usual while alpha accumulates, leaving premultiplied colour for the quad.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        for (int i = 0; i < spots.Count; i++)
        {
            var (key, spot) = (keys[first + i], spots[i]);
            var font = fonts.Get(key.Font);
            float outline = OutlineOf(key), pad = PadOf(key);
            var origin = new Vector2(spot.X + pad, spot.Y + pad);
            if (outline > 0f)
                foreach (var d in outlineDirections)
                    RL.DrawTextEx(font, key.Text, origin + d * outline, LineHeight, 0f, Unpack(key.Outline));
            RL.DrawTextEx(font, key.Text, origin, LineHeight, 0f, Unpack(key.Face));
        }
        RL.EndBlendMode();
        RL.EndTextureMode();
        // Read back and uploaded with smaller levels made on the CPU: the driver's mipmap pass on a render
        // target costs milliseconds a label under software GL. The sheet comes back upside down, as a
        // target's texture is, so a label drawn at the top lies at the bottom of the image.
        var sheet = RL.LoadImageFromTexture(target.Texture);
        RL.UnloadRenderTexture(target);
        for (int i = 0; i < spots.Count; i++)
        {
            var spot = spots[i];
            var image = RL.ImageFromImage(sheet, new Rectangle(spot.X, height - spot.Y - spot.Height, spot.Width, spot.Height));
            var texture = MipmappedTexture.UploadPremultiplied(image);
            RL.UnloadImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Trilinear);
            entries[keys[first + i]] = new Entry { Texture = texture, SizeInLines = new Vector2(spot.Width, spot.Height) / LineHeight, LastUsed = frame };
        }
        RL.UnloadImage(sheet);
    }

    void Evict()
    {
        stale.Clear();
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > KeepFrames) stale.Add(key);
        foreach (var key in stale)
        {
            RL.UnloadTexture(entries[key].Texture);
            entries.Remove(key);
        }
    }

    public void UnloadAll()
    {
        foreach (var entry in entries.Values) RL.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
