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
    readonly List<Placed> placed = new();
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

    /// <summary>Where a label sits on the sheet it is drawn on, and how far its outline reaches.</summary>
    readonly record struct Placed(Key Key, int X, int Y, int Width, int Height, float Outline);

    /// <summary>
    /// The new labels drawn side by side on shared sheets, each sheet read back once: under software GL every
    /// read-back waits for the drawing before it, about 1.3 ms a label when each had a target of its own, and a
    /// stadium shows some sixty at once.
    /// </summary>
    void Rasterise(List<Key> keys)
    {
        int next = 0;
        while (next < keys.Count) next = RasteriseSheet(keys, next);
    }

    /// <summary>Lays out, draws and uploads the labels from <paramref name="first"/> that fit one sheet; returns the index after the last.</summary>
    int RasteriseSheet(List<Key> keys, int first)
    {
        placed.Clear();
        int x = 0, y = 0, shelf = 0, width = 0, index = first;
        for (; index < keys.Count; index++)
        {
            var key = keys[index];
            var font = fonts.Get(key.Font);
            float outline = key.OutlineCenti / 100f * LineHeight;
            float pad = MathF.Ceiling(outline) + 2f;
            var size = RL.MeasureTextEx(font, key.Text, LineHeight, 0f);
            int w = Math.Min(SheetSide, (int)MathF.Ceiling(size.X + 2f * pad)), h = Math.Min(SheetSide, (int)MathF.Ceiling(LineHeight + 2f * pad));
            if (x > 0 && x + w > SheetSide)
            {
                x = 0;
                y += shelf + Gutter;
                shelf = 0;
            }
            if (placed.Count > 0 && y + h > SheetSide) break;
            placed.Add(new Placed(key, x, y, w, h, outline));
            x += w + Gutter;
            shelf = Math.Max(shelf, h);
            width = Math.Max(width, x - Gutter);
        }
        int height = y + shelf;
        var target = RL.LoadRenderTexture(width, height);
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as usual while alpha accumulates, leaving premultiplied colour for the quad.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var p in placed)
        {
            var font = fonts.Get(p.Key.Font);
            float pad = MathF.Ceiling(p.Outline) + 2f;
            var origin = new Vector2(p.X + pad, p.Y + pad);
            if (p.Outline > 0f)
                foreach (var d in outlineDirections)
                    RL.DrawTextEx(font, p.Key.Text, origin + d * p.Outline, LineHeight, 0f, Unpack(p.Key.Outline));
            RL.DrawTextEx(font, p.Key.Text, origin, LineHeight, 0f, Unpack(p.Key.Face));
        }
        RL.EndBlendMode();
        RL.EndTextureMode();
        // Read back and uploaded with smaller levels made on the CPU: the driver's mipmap pass on a render
        // target costs milliseconds a label under software GL. The sheet comes back upside down, as a
        // target's texture is, so a label drawn at the top lies at the bottom of the image.
        var sheet = RL.LoadImageFromTexture(target.Texture);
        RL.UnloadRenderTexture(target);
        foreach (var p in placed)
        {
            var image = RL.ImageFromImage(sheet, new Rectangle(p.X, height - p.Y - p.Height, p.Width, p.Height));
            var texture = MipmappedTexture.UploadPremultiplied(image);
            RL.UnloadImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Trilinear);
            entries[p.Key] = new Entry { Texture = texture, SizeInLines = new Vector2(p.Width, p.Height) / LineHeight, LastUsed = frame };
        }
        RL.UnloadImage(sheet);
        return index;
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
