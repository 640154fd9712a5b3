using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Raylib.Rendering;

namespace RushLine.WindowBench;

/// <summary>
/// The draw lists our renderer built for one frame (after culling and level of detail), copied out so the
/// bare loop draws exactly the same meshes with the same matrices and surfaces.
/// </summary>
sealed class FrameSnapshot
{
    public readonly record struct Surface(Mesh Mesh, Matrix4x4 World, Vector4 Color, string? Texture, bool Receive, float Gloss, bool Unlit, float Tiling, bool Transparent);

    public required Surface[] Items { get; init; }
    public required (Mesh Mesh, Matrix4x4 World)[] Casters { get; init; }
    public required LightState Light { get; init; }
    public required Matrix4x4 View, Projection;
    public required Vector3 CameraPosition, CameraForward, CameraUp, CameraRight, Sky;
    public required float FieldOfView;
    public required RenderStats Stats { get; init; }

    public static FrameSnapshot Take(SceneRenderer renderer)
    {
        var items = new List<Surface>();
        static Surface Of(in DrawItem d, bool transparent)
        {
            var m = d.Material;
            return new Surface(d.Mesh, d.World, new Vector4(m.Color.R, m.Color.G, m.Color.B, m.Color.A), m.Texture, d.ReceiveShadows, m.Glossiness, m.Unlit, m.TextureTiling, transparent);
        }
        foreach (ref readonly var d in renderer.LastOpaque) items.Add(Of(d, false));
        foreach (ref readonly var d in renderer.LastTransparent) items.Add(Of(d, true));
        var casters = new List<(Mesh, Matrix4x4)>();
        foreach (ref readonly var d in renderer.LastCasters) casters.Add((d.Mesh, d.World));
        var frame = renderer.Frame;
        var camera = frame.Camera ?? throw new InvalidOperationException("the level has no camera");
        var sky = camera.BackgroundColor;
        return new FrameSnapshot
        {
            Items = [.. items],
            Casters = [.. casters],
            Light = renderer.LastLight,
            View = frame.View,
            Projection = frame.Projection,
            CameraPosition = frame.CameraPosition,
            CameraForward = frame.CameraForward,
            CameraUp = frame.CameraUp,
            CameraRight = frame.CameraRight,
            Sky = new Vector3(sky.R, sky.G, sky.B),
            FieldOfView = camera.FieldOfView,
            Stats = renderer.Stats,
        };
    }
}
