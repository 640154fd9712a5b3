/*
 * Holds one drawn frame as arrays and values that BareLoop can replay. Take reads what the
 * renderer kept from its last draw, so a frame must have been drawn first. It lists the opaque
 * calls and then the see-through ones, each in the renderer's order, and adds the casters,
 * instances, light and camera.
 */
using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Raylib.Rendering;

namespace RushLine.WindowBench;

/// <summary>
/// The draw calls our renderer made for one frame (after culling, level of detail and instancing) and the
/// copies they drew, copied out so the bare loop draws exactly the same meshes with the same matrices and
/// surfaces in the same calls.
/// </summary>
sealed class FrameSnapshot
{
    /// <summary>
    /// First and Count mark a run in Instances: First 40 with Count 3 means copies 40, 41 and 42.
    /// </summary>
    public readonly record struct Surface(Mesh Mesh, int First, int Count, Vector4 Color, string? Texture, bool Receive, float Gloss, bool Unlit, float Tiling, bool Transparent);

    public required Surface[] Items { get; init; }
    public required (Mesh Mesh, int First, int Count)[] Casters { get; init; }
    /// <summary>
    /// Shared by Items and Casters, whose First values stay valid only while this order is kept.
    /// </summary>
    public required InstanceData[] Instances { get; init; }
    public required LightState Light { get; init; }
    public required Matrix4x4 View, Projection;
    public required Vector3 CameraPosition, CameraForward, CameraUp, CameraRight, Sky;
    public required float FieldOfView;
    public required RenderStats Stats { get; init; }

    public static FrameSnapshot Take(SceneRenderer renderer)
    {
        var items = new List<Surface>();
        static Surface Of(in DrawBatch d, bool transparent)
        {
            // The material's values are copied into the record, so changing its colour or gloss
            // later does not alter the snapshot.
            var m = d.Material;
            return new Surface(d.Mesh, d.First, d.Count, new Vector4(m.Color.R, m.Color.G, m.Color.B, m.Color.A), m.Texture, d.ReceiveShadows, m.Glossiness, m.Unlit, m.TextureTiling, transparent);
        }
        foreach (ref readonly var d in renderer.LastOpaqueCalls) items.Add(Of(d, false));
        foreach (ref readonly var d in renderer.LastTransparentCalls) items.Add(Of(d, true));
        var casters = new List<(Mesh, int, int)>();
        foreach (ref readonly var d in renderer.LastCasterCalls) casters.Add((d.Mesh, d.First, d.Count));
        var frame = renderer.Frame;
        // The background colour and field of view come from the camera itself, so a frame without
        // one is refused.
        var camera = frame.Camera ?? throw new InvalidOperationException("the level has no camera");
        var sky = camera.BackgroundColor;
        return new FrameSnapshot
        {
            Items = [.. items],
            Casters = [.. casters],
            Instances = renderer.LastInstances.ToArray(),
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
