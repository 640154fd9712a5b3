using System.Numerics;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Physics;

/// <summary>
/// Makes a ragdoll of a <see cref="Humanoid"/> skeleton: a body and collider for the hips, chest, head and
/// each upper and lower limb, joined at ball sockets with cone and twist limits around the pose the
/// skeleton is in (build it in the rest pose). Hands and feet ride on their forearm and shin. The parts
/// start kinematic; <see cref="SetDynamic"/> lets them fall.
/// </summary>
public static class HumanoidRagdoll
{
    sealed record Part(string Bone, string? Parent, float Mass, Vector3 Anchor, float Swing, float Twist);

    static readonly Part[] Parts =
    [
        new(Humanoid.Hips, null, 10f, Vector3.Zero, 0f, 0f),
        new(Humanoid.Chest, Humanoid.Hips, 10f, new(0f, -0.2f, 0f), 30f, 20f),
        new(Humanoid.Head, Humanoid.Chest, 4f, new(0f, -0.1f, 0f), 40f, 40f),
        new(Humanoid.UpperArmL, Humanoid.Chest, 2f, Vector3.Zero, 80f, 40f),
        new(Humanoid.LowerArmL, Humanoid.UpperArmL, 1.5f, Vector3.Zero, 70f, 10f),
        new(Humanoid.UpperArmR, Humanoid.Chest, 2f, Vector3.Zero, 80f, 40f),
        new(Humanoid.LowerArmR, Humanoid.UpperArmR, 1.5f, Vector3.Zero, 70f, 10f),
        new(Humanoid.UpperLegL, Humanoid.Hips, 6f, Vector3.Zero, 60f, 20f),
        new(Humanoid.LowerLegL, Humanoid.UpperLegL, 4f, Vector3.Zero, 70f, 5f),
        new(Humanoid.UpperLegR, Humanoid.Hips, 6f, Vector3.Zero, 60f, 20f),
        new(Humanoid.LowerLegR, Humanoid.UpperLegR, 4f, Vector3.Zero, 70f, 5f),
    ];

    /// <summary>
    /// Adds the parts to the skeleton whose hips are <paramref name="hips"/>, sized for a body of this
    /// <paramref name="scale"/> (height) and <paramref name="bulk"/> (breadth), on <paramref name="layer"/> when given;
    /// returns the bodies, hips first.
    /// </summary>
    public static List<Rigidbody> Build(Transform hips, float scale = 1f, float bulk = 1f, int? layer = null, float massFactor = 1f)
    {
        var bones = Skeleton.MapBones(hips);
        var bodies = new Dictionary<string, Rigidbody>(StringComparer.Ordinal);
        var list = new List<Rigidbody>();
        foreach (var part in Parts)
        {
            if (!bones.TryGetValue(part.Bone, out var bone))
                throw new InvalidOperationException($"ragdoll of '{hips.Name}': no bone named '{part.Bone}'");
            if (layer is int l) bone.SceneObject.Layer = l;
            AddCollider(bone.SceneObject, part.Bone, scale, bulk);
            var rb = bone.SceneObject.AddComponent<Rigidbody>();
            rb.Mass = part.Mass * massFactor * scale * scale * bulk;
            rb.IsKinematic = true;
            rb.Drag = 0.05f;
            rb.AngularDrag = 0.5f;
            bodies[part.Bone] = rb;
            list.Add(rb);
            if (part.Parent is null) continue;
            var joint = bone.SceneObject.AddComponent<CharacterJoint>();
            joint.Anchor = part.Anchor * scale;
            joint.Axis = part.Bone == Humanoid.Chest || part.Bone == Humanoid.Head ? Directions.Up : -Directions.Up;
            joint.SwingLimit = part.Swing;
            joint.LowTwistLimit = -part.Twist;
            joint.HighTwistLimit = part.Twist;
            joint.ConnectedBody = bodies[part.Parent];
        }
        return list;
    }

    static void AddCollider(SceneObject bone, string name, float s, float w)
    {
        switch (name)
        {
            case Humanoid.Hips:
                Box(bone, new Vector3(0f, 0.05f * s, 0f), new Vector3(0.36f * w, 0.26f, 0.26f * w) * s);
                break;
            case Humanoid.Chest:
                Box(bone, new Vector3(0f, 0.12f * s, 0f), new Vector3(0.5f * w, 0.36f, 0.3f * w) * s);
                break;
            case Humanoid.Head:
                var head = bone.AddComponent<SphereCollider>();
                head.Center = new Vector3(0f, 0.1f * s, 0f);
                head.Radius = 0.17f * s;
                break;
            case Humanoid.UpperArmL or Humanoid.UpperArmR:
                Capsule(bone, 0.075f * s * w, 0.3f * s);
                break;
            case Humanoid.LowerArmL or Humanoid.LowerArmR:
                Capsule(bone, 0.065f * s * w, 0.36f * s);
                break;
            case Humanoid.UpperLegL or Humanoid.UpperLegR:
                Capsule(bone, 0.1f * s * w, 0.46f * s);
                break;
            default:
                Capsule(bone, 0.08f * s * w, 0.5f * s);
                break;
        }
    }

    static void Box(SceneObject bone, Vector3 center, Vector3 size)
    {
        var box = bone.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }

    static void Capsule(SceneObject bone, float radius, float height)
    {
        var capsule = bone.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, -height * 0.5f + 0.02f, 0f);
    }

    /// <summary>Switches every part under <paramref name="root"/> between following its bones and falling freely.</summary>
    public static void SetDynamic(Transform root, bool dynamic)
    {
        foreach (var rb in root.GetComponentsInChildren<Rigidbody>(includeInactive: true)) rb.IsKinematic = !dynamic;
    }
}
