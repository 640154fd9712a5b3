/*
 * Freezes the engine's current scene into plain values that a separate draw loop can read. Take
 * finds the main camera, the sun, the lighting and the mesh renderers, flattens the renderers into
 * one item per sub-mesh, and copies the view, light and fog settings beside them. Matrices and
 * vectors are held by value, so the snapshot does not follow later movement; take it once the
 * scene stands at the wanted frame.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.WindowBench;

/// <summary>Everything the bench scene draws, copied out of the engine so the bare loop can draw the same without it.</summary>
sealed class SceneSnapshot
{
    public sealed record Item(SubMesh Geometry, Material Material, Matrix4x4 World, bool CastShadows, bool ReceiveShadows);

    public required List<Item> Items { get; init; }
    /// <summary>
    /// Counts renderers, not draws: one with three sub-meshes, one of them empty, adds 1 here and 2
    /// to Items.
    /// </summary>
    public required int RendererCount { get; init; }
    public required Vector3 CameraPosition, CameraForward, CameraUp;
    public required float FieldOfView, Near, Far;
    /// <summary>
    /// LightDirection has unit length; LightColor is already multiplied by the sun's intensity, so
    /// do not apply that again.
    /// </summary>
    public required Vector3 Sky, LightDirection, LightColor, AmbientSky, AmbientGround, FogColor;
    public required Vector2 FogRange;
    public required float ShadowStrength, ShadowDistance;

    public static SceneSnapshot Take()
    {
        // Camera, sun and lighting are all required: a missing one throws before any item is
        // collected.
        var camera = Camera.Main ?? throw new InvalidOperationException("the bench scene has no camera");
        var sun = DirectionalLight.Sun ?? throw new InvalidOperationException("the bench scene has no sun");
        var lighting = Lighting.Current ?? throw new InvalidOperationException("the bench scene has no lighting");
        var renderers = SceneManager.FindAll<MeshRenderer>();
        var items = new List<Item>();
        foreach (var r in renderers)
            for (int i = 0; i < r.Mesh!.SubMeshCount; i++)
                if (r.Mesh.SubMeshes[i].TriangleCount > 0)
                    items.Add(new Item(r.Mesh.SubMeshes[i], r.MaterialFor(i)!, r.Transform.LocalToWorld, r.CastShadows, r.ReceiveShadows));
        // Drops alpha, keeping only red, green and blue.
        static Vector3 V(Engine.Mathematics.Color c) => new(c.R, c.G, c.B);
        return new SceneSnapshot
        {
            Items = items,
            RendererCount = renderers.Count,
            CameraPosition = camera.Transform.Position,
            CameraForward = camera.Transform.Forward,
            CameraUp = camera.Transform.Up,
            FieldOfView = camera.FieldOfView,
            Near = camera.NearClip,
            Far = camera.FarClip,
            Sky = V(camera.BackgroundColor),
            LightDirection = Vector3.Normalize(sun.Transform.Forward),
            LightColor = V(sun.Color) * sun.Intensity,
            AmbientSky = V(lighting.AmbientSky),
            AmbientGround = V(lighting.AmbientGround),
            FogColor = V(lighting.FogColor),
            FogRange = new Vector2(lighting.FogStart, lighting.FogEnd),
            ShadowStrength = sun.ShadowStrength,
            ShadowDistance = sun.ShadowDistance,
        };
    }
}
