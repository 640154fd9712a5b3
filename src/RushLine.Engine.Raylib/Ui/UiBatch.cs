using System.Numerics;
using Raylib_cs;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// Textured quads and triangles in window pixels through raylib's batch, one texture at a time. Everything
/// goes out in quad mode, as raylib's own 2D drawing does: a change of mode would drop the batch's texture.
/// </summary>
static class UiBatch
{
    static uint texture;
    static Color color;

    public static void Use(uint textureId, Color tint)
    {
        texture = textureId;
        color = tint;
    }

    public static void Triangle(Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2)
    {
        // A quad with its last corner doubled.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(t0.X, t0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad given in local units (x0..x1, y0..y1, Y up) with its texture coordinates (v down).</summary>
    public static void Quad(in Affine2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        var bl = m.Apply(x0, y0);
        var br = m.Apply(x1, y0);
        var tr = m.Apply(x1, y1);
        var tl = m.Apply(x0, y1);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned rectangle straight in window pixels (the canvas margins).</summary>
    public static void WindowRect(float x, float y, float width, float height)
    {
        if (width <= 0f || height <= 0f) return;
        var m = new Affine2(1, 0, 0, -1, 0, 0);
        Quad(m, x, -(y + height), x + width, -y, 0, 0, 1, 1);
    }
}
