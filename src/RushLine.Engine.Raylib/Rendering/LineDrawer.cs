/*
 * Turns each registered line renderer into a ribbon of quads sent through rlgl's vertex batch.
 * Draw sets the blending state once for the whole list and passes each line to DrawLine, which
 * gets the ribbon's sideways direction at each point from Side. The vertices depend on the camera
 * position, so they are rebuilt on every call.
 */
using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Rendering;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>Line renderers as camera-facing strips, unlit and blended.</summary>
sealed class LineDrawer
{
    public void Draw(RenderFrame frame)
    {
        var lines = RenderRegistry.Lines;
        if (lines.Count == 0) return;
        // rlgl queues vertices and uses the state in force when it flushes, so earlier geometry
        // must go out before depth writes stop; the flush after the loop does the same for the
        // lines.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        foreach (var line in lines) DrawLine(frame.CameraPosition, line);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
    }

    static void DrawLine(Vector3 eye, LineRenderer line)
    {
        var points = line.Points;
        if (points.Length < 2 || !(line.Width > 0f)) return;
        float half = line.Width * 0.5f;
        var start = line.Color;
        var end = line.EndColor ?? start;
        var previousSide = Side(points, 0, eye) * half;
        for (int i = 0; i < points.Length - 1; i++)
        {
            // Each quad starts on the edge where the last one ended, so bends leave no gap.
            var side = Side(points, i + 1, eye) * half;
            // The blend goes by point index, not length: three points give 0 to 0.5, then 0.5 to
            // 1.
            var a = Mathematics.Color.Lerp(start, end, (float)i / (points.Length - 1)).ToRaylib();
            var b = Mathematics.Color.Lerp(start, end, (float)(i + 1) / (points.Length - 1)).ToRaylib();
            Vector3 p0 = points[i], p1 = points[i + 1];
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Vertex(p0 - previousSide, a);
            Vertex(p0 + previousSide, a);
            Vertex(p1 + side, b);
            Vertex(p1 - side, b);
            Rlgl.End();
            previousSide = side;
        }
    }

    static Vector3 Side(Vector3[] points, int i, Vector3 eye)
    {
        // Inner points take the direction between both neighbours; the clamps leave an end point
        // with its only segment.
        var tangent = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
        var side = Vector3.Cross(tangent, eye - points[i]);
        // Coinciding points or a line aimed at the eye give a zero cross product, which would
        // normalise to NaN.
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Directions.Right;
    }

    static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
