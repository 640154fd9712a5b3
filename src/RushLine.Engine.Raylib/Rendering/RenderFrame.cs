using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// What the passes of one frame draw with. World +X is on the screen's right when looking along +Z: the
/// projection mirrors X, so the raylib camera's own idea of left and right is swapped. Passes that build
/// camera-facing quads take <see cref="CameraRight"/> and <see cref="CameraUp"/> from here, and world drawing
/// runs with face culling off so either winding shows.
/// </summary>
public sealed class RenderFrame
{
    /// <summary>The engine camera being drawn, or null when the scene has none (world passes are then skipped).</summary>
    public Engine.Rendering.Camera? Camera { get; internal set; }

    /// <summary>The same view as a raylib camera (position, target, up, vertical field of view).</summary>
    public Camera3D Camera3D { get; internal set; }

    /// <summary>World to view, System.Numerics convention (row vectors: v * View * Projection).</summary>
    public Matrix4x4 View { get; internal set; } = Matrix4x4.Identity;

    /// <summary>View to clip space, with the X mirror included.</summary>
    public Matrix4x4 Projection { get; internal set; } = Matrix4x4.Identity;

    public Matrix4x4 ViewProjection => View * Projection;

    public Vector3 CameraPosition { get; internal set; }
    public Vector3 CameraForward { get; internal set; } = Directions.Forward;

    /// <summary>World direction of the screen's right.</summary>
    public Vector3 CameraRight { get; internal set; } = Directions.Right;

    /// <summary>World direction of the screen's up.</summary>
    public Vector3 CameraUp { get; internal set; } = Directions.Up;

    /// <summary>Window size in pixels.</summary>
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }

    /// <summary>Real seconds since the last frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Window pixels (origin top-left) of a world point, and whether it lies in front of the camera.</summary>
    public bool WorldToWindow(Vector3 world, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        if (clip.W <= 1e-5f) { pixel = default; return false; }
        pixel = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * ScreenWidth, (0.5f - clip.Y / clip.W * 0.5f) * ScreenHeight);
        return true;
    }
}
