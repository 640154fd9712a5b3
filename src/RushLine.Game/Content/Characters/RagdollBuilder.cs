using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace RushLine.Content.Characters;

/// <summary>
/// Bodies and joints on a built player's bones, sized to the body (a boss's ragdoll is as big as the boss):
/// a box for the hips and the chest, a sphere for the head, capsules for the limbs, hands and feet riding
/// on the forearms and shins. Everything starts kinematic; the ragdoll switches it on when it falls.
/// </summary>
public static class RagdollBuilder
{
    sealed record Part(string Bone, string? Parent, float Mass, Vector3 Anchor, float Swing, float Twist);

    static readonly Part[] parts =
    [
        new(BoneNames.Hips, null, 10f, Vector3.Zero, 0f, 0f),
        new(BoneNames.Chest, BoneNames.Hips, 10f, new(0f, -0.2f, 0f), 30f, 20f),
        new(BoneNames.Head, BoneNames.Chest, 4f, new(0f, -0.1f, 0f), 40f, 40f),
        new(BoneNames.UpperArmL, BoneNames.Chest, 2f, Vector3.Zero, 80f, 40f),
        new(BoneNames.LowerArmL, BoneNames.UpperArmL, 1.5f, Vector3.Zero, 70f, 10f),
        new(BoneNames.UpperArmR, BoneNames.Chest, 2f, Vector3.Zero, 80f, 40f),
        new(BoneNames.LowerArmR, BoneNames.UpperArmR, 1.5f, Vector3.Zero, 70f, 10f),
        new(BoneNames.UpperLegL, BoneNames.Hips, 6f, Vector3.Zero, 60f, 20f),
        new(BoneNames.LowerLegL, BoneNames.UpperLegL, 4f, Vector3.Zero, 70f, 5f),
        new(BoneNames.UpperLegR, BoneNames.Hips, 6f, Vector3.Zero, 60f, 20f),
        new(BoneNames.LowerLegR, BoneNames.UpperLegR, 4f, Vector3.Zero, 70f, 5f),
    ];

    public static List<Rigidbody> Build(BuiltBody body)
    {
        float s = body.Style.Scale, w = body.Style.Bulk;
        var bodies = new Dictionary<string, Rigidbody>(StringComparer.Ordinal);
        var list = new List<Rigidbody>();
        foreach (var part in parts)
        {
            var bone = body.Bones[part.Bone].SceneObject;
            // On the ragdoll layer, so a fallen player never blocks the runners.
            bone.Layer = GameLayers.RagdollLayer;
            AddCollider(bone, part.Bone, s, w);
            var rb = bone.AddComponent<Rigidbody>();
            rb.Mass = part.Mass * s * s * w;
            rb.IsKinematic = true;
            rb.Drag = 0.05f;
            rb.AngularDrag = 0.5f;
            bodies[part.Bone] = rb;
            list.Add(rb);
            if (part.Parent is null) continue;
            var joint = bone.AddComponent<CharacterJoint>();
            joint.Anchor = part.Anchor * s;
            joint.Axis = part.Bone is BoneNames.Chest or BoneNames.Head ? Vector3.UnitY : -Vector3.UnitY;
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
            case BoneNames.Hips:
                Box(bone, new Vector3(0f, 0.05f * s, 0f), new Vector3(0.36f * w, 0.26f, 0.26f * w) * s);
                break;
            case BoneNames.Chest:
                Box(bone, new Vector3(0f, 0.12f * s, 0f), new Vector3(0.5f * w, 0.36f, 0.3f * w) * s);
                break;
            case BoneNames.Head:
                var head = bone.AddComponent<SphereCollider>();
                head.Center = new Vector3(0f, 0.1f * s, 0f);
                head.Radius = 0.17f * s;
                break;
            case BoneNames.UpperArmL or BoneNames.UpperArmR:
                Capsule(bone, 0.075f * s * w, 0.3f * s);
                break;
            case BoneNames.LowerArmL or BoneNames.LowerArmR:
                Capsule(bone, 0.065f * s * w, 0.36f * s);
                break;
            case BoneNames.UpperLegL or BoneNames.UpperLegR:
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
}
