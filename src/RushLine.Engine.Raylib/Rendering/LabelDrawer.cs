using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Rendering;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// World labels as one textured quad each (text and outline baked by <see cref="LabelTextures"/>), in
/// their plane. Drawn without depth writes, farthest first, so overlapping labels layer cleanly.
/// </summary>
sealed class LabelDrawer
{
    /// <summary>Flat labels float this far above their plane so the ground does not flicker through them.</summary>
    const float FlatLift = 0.02f;

    readonly FontCache fonts = new();
    readonly LabelTextures textures;
    readonly List<(float Distance, WorldLabel Label)> order = new();

    public LabelDrawer() => textures = new LabelTextures(fonts);

    /// <summary>Before the frame's 3D drawing: rasterises new labels (that needs the render target to itself).</summary>
    public void Prepare() => textures.Prepare(RenderRegistry.Labels);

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
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        foreach (var (_, label) in order) DrawLabel(frame, label);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    void DrawLabel(RenderFrame frame, WorldLabel label)
    {
        if (textures.Get(label) is not { } entry) return;
        var t = label.Transform;
        float scaleY = MathF.Abs(t.LossyScale.Y);
        float size = label.Size * (scaleY > 0f ? scaleY : 1f);
        var centre = t.Position;
        Vector3 right, up;
        if (label.Facing == LabelFacing.Flat)
        {
            var forward = t.Forward;
            var flat = new Vector3(forward.X, 0f, forward.Z);
            up = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Directions.Forward;
            right = Vector3.Cross(Directions.Up, up);
            centre.Y += FlatLift;
        }
        else
        {
            right = frame.CameraRight;
            up = frame.CameraUp;
        }
        var half = entry.SizeInLines * (size * 0.5f);
        var r = right * half.X;
        var u = up * half.Y;
        Vector3 topLeft = centre - r + u, topRight = centre + r + u, bottomLeft = centre - r - u, bottomRight = centre + r - u;
        // Premultiplied: fading the whole label scales every channel.
        byte a = (byte)Math.Clamp((int)MathF.Round(label.Color.A * 255f), 0, 255);
        Rlgl.SetTexture(entry.Texture.Id);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(a, a, a, a);
        // Render targets come out bottom-up: the texture's top row is at v = 1.
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Unload()
    {
        textures.UnloadAll();
        fonts.UnloadAll();
    }
}
