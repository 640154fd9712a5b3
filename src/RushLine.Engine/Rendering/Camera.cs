using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Rendering;

/// <summary>
/// A perspective view of the scene from its object's placement, looking along its forward (+Z) with +X to
/// the right of the screen. The screen maths here is pure C#, so the UI and tests use it without a window.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The sky colour at the top of the screen; it fades to the fog colour at the horizon.</summary>
    public Color BackgroundColor { get; set; } = new(0.42f, 0.68f, 0.93f);

    /// <summary>The first enabled camera, or null.</summary>
    public static Camera? Main => RenderRegistry.Cameras.Count > 0 ? RenderRegistry.Cameras[0] : null;

    public float Aspect => (float)Platform.ScreenWidth / Platform.ScreenHeight;

    /// <summary>Maps world points to camera space: X right, Y up, Z forward (depth).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Pixels per unit of camera-space X/Z (or Y/Z) slope at the screen centre.</summary>
    float FocalPixels => Platform.ScreenHeight * 0.5f / MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>Screen pixels with the origin at the bottom-left; z is the depth along the camera's forward (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        float depth = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        float f = FocalPixels;
        return new Vector3(Platform.ScreenWidth * 0.5f + v.X * f / depth, Platform.ScreenHeight * 0.5f + v.Y * f / depth, v.Z);
    }

    /// <summary>The ray from the near plane through a screen pixel (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float f = FocalPixels;
        var local = new Vector3((screen.X - Platform.ScreenWidth * 0.5f) / f, (screen.Y - Platform.ScreenHeight * 0.5f) / f, 1f);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(local * NearClip, rotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(local, rotation)));
    }

    protected internal override void OnEnable() => RenderRegistry.Lists.Cameras.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Lists.Cameras.Remove(this);
}
