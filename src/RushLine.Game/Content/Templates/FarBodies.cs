/*
 * Stands a built skeleton in a pose just long enough to merge its renderers' meshes into one, puts
 * the bones back, then hands the near renderers, the merged one and the animator to a FarBody on
 * the root.
 */
using System.Numerics;
using RushLine.Content.Animations;
using RushLine.Content.Characters;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Templates;

/// <summary>Bakes a built body, stood in a pose, into the one still mesh that <see cref="FarBody"/> shows from afar.</summary>
static class FarBodies
{
    public static FarBody Attach(SceneObject root, BuiltBody body, Pose pose, Engine.Animation.Animator animator)
    {
        // Applying the pose overwrites the bones, so their local placement is kept for the restore
        // below.
        var rest = new Dictionary<Transform, (Vector3, Quaternion)>();
        foreach (var bone in body.Bones.Values) rest[bone] = (bone.LocalPosition, bone.LocalRotation);
        pose.Apply(body.Bones, body.BonesRoot.LocalPosition, body.Style.Scale);

        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var parts = new List<MeshPart>();
        foreach (var renderer in body.Renderers)
        {
            // Vertices go from renderer space to world, then into root space, where the FarBody
            // child sits.
            var place = renderer.Transform.LocalToWorld * toRoot;
            var mesh = renderer.Mesh!;
            // The slot number is kept so each part still finds its entry in body.Materials; empty
            // slots add nothing.
            for (int slot = 0; slot < mesh.SubMeshCount; slot++)
                if (mesh.VertexCountOf(slot) > 0)
                    parts.Add(new MeshPart(mesh.Slot(slot, $"{mesh.Name} {slot}"), place, slot));
        }
        foreach (var (bone, (position, rotation)) in rest)
        {
            bone.LocalPosition = position;
            bone.LocalRotation = rotation;
        }

        var far = Nodes.Child(root, "FarBody");
        var farRenderer = Nodes.Renderer(far, Mesh.Combine("Far Body", parts), body.Materials);
        farRenderer.Enabled = false;
        var lod = root.AddComponent<FarBody>();
        lod.Near = [.. body.Renderers];
        lod.Far = farRenderer;
        lod.Animator = animator;
        return lod;
    }
}
