using System.Numerics;
using System.Text;
using Raylib_cs;
using RushLine.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// World labels as textured glyph quads in their plane: the outline as eight offset copies under the face.
/// Drawn without depth writes, farthest first, so overlapping labels and their outlines layer cleanly.
/// </summary>
sealed class LabelDrawer
{
    /// <summary>Flat labels float this far above their plane so the ground does not flicker through them.</summary>
    const float FlatLift = 0.02f;

    static readonly Vector2[] outlineOffsets =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.707f, 0.707f), new(-0.707f, 0.707f), new(0.707f, -0.707f), new(-0.707f, -0.707f),
    ];

    readonly FontCache fonts = new();
    readonly List<(float Distance, WorldLabel Label)> order = new();

    public FontCache Fonts => fonts;

    public void Draw(RenderFrame frame)
    {
        var labels = RenderRegistry.Labels;
        if (labels.Count == 0) return;
        order.Clear();
        foreach (var label in labels)
            if (label.Text.Length > 0) order.Add((Vector3.DistanceSquared(frame.CameraPosition, label.Transform.Position), label));
        order.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, label) in order) DrawLabel(frame, label);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    void DrawLabel(RenderFrame frame, WorldLabel label)
    {
        var font = fonts.Get(label.Font);
        var t = label.Transform;
        float scaleY = MathF.Abs(t.LossyScale.Y);
        float size = label.Size * (scaleY > 0f ? scaleY : 1f);
        var centre = t.Position;
        Vector3 right, up;
        if (label.Facing == LabelFacing.Flat)
        {
            var forward = t.Forward;
            var flat = new Vector3(forward.X, 0f, forward.Z);
            up = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
            right = Vector3.Cross(Vector3.UnitY, up);
            centre.Y += FlatLift;
        }
        else
        {
            right = frame.CameraRight;
            up = frame.CameraUp;
        }
        float scale = size / font.BaseSize;
        float width = Measure(font, label.Text) * scale;
        var origin = centre - right * (width * 0.5f) + up * (size * 0.5f);
        if (label.OutlineWidth > 0f)
        {
            var outline = label.OutlineColor.ToRaylib();
            float d = label.OutlineWidth * size;
            foreach (var o in outlineOffsets)
                DrawText(font, label.Text, origin + right * (o.X * d) + up * (o.Y * d), right, up, scale, outline);
        }
        DrawText(font, label.Text, origin, right, up, scale, label.Color.ToRaylib());
    }

    static float Measure(Font font, string text)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Advance(font, RL.GetGlyphIndex(font, rune.Value));
        return width;
    }

    static unsafe float Advance(Font font, int index) =>
        font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;

    static unsafe void DrawText(Font font, string text, Vector3 origin, Vector3 right, Vector3 up, float scale, Raylib_cs.Color color)
    {
        float pen = 0f;
        float texW = font.Texture.Width, texH = font.Texture.Height;
        float pad = font.GlyphPadding;
        Rlgl.SetTexture(font.Texture.Id);
        foreach (var rune in text.EnumerateRunes())
        {
            int index = RL.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ')
            {
                float x0 = (pen + glyph.OffsetX - pad) * scale;
                float y0 = (glyph.OffsetY - pad) * scale;
                float w = (rec.Width + 2f * pad) * scale;
                float h = (rec.Height + 2f * pad) * scale;
                float u0 = (rec.X - pad) / texW, v0 = (rec.Y - pad) / texH;
                float u1 = (rec.X + rec.Width + pad) / texW, v1 = (rec.Y + rec.Height + pad) / texH;
                var topLeft = origin + right * x0 - up * y0;
                var topRight = topLeft + right * w;
                var bottomLeft = topLeft - up * h;
                var bottomRight = topRight - up * h;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
                Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
                Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
                Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
                Rlgl.End();
            }
            pen += Advance(font, index);
        }
        Rlgl.SetTexture(0);
    }

    public void Unload() => fonts.UnloadAll();
}
