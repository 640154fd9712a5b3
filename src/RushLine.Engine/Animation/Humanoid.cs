using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.Animation;

/// <summary>
/// The game's one body plan: a 1.8 m biped of 17 named bones. Bodies, ragdolls and clips (the game's clip
/// library) that use these names fit each other. The skeleton stands on its root's origin,
/// facing +Z, arms hanging; left is -X.
/// </summary>
public static class Humanoid
{
    public const string Hips = "Hips", Spine = "Spine", Chest = "Chest", Neck = "Neck", Head = "Head";
    public const string UpperArmL = "UpperArm.L", LowerArmL = "LowerArm.L", HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R", LowerArmR = "LowerArm.R", HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L", LowerLegL = "LowerLeg.L", FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R", LowerLegR = "LowerLeg.R", FootR = "Foot.R";

    public static readonly Vector3 HipsRest = new(0f, 1.0f, 0f);

    /// <summary>Bone, parent and local position in the rest pose.</summary>
    public static readonly (string Bone, string? Parent, Vector3 Position)[] Bones =
    [
        (Hips, null, HipsRest),
        (Spine, Hips, new(0f, 0.12f, 0f)),
        (Chest, Spine, new(0f, 0.2f, 0f)),
        (Neck, Chest, new(0f, 0.25f, 0f)),
        (Head, Neck, new(0f, 0.1f, 0f)),
        (UpperArmL, Chest, new(-0.2f, 0.18f, 0f)),
        (LowerArmL, UpperArmL, new(0f, -0.28f, 0f)),
        (HandL, LowerArmL, new(0f, -0.26f, 0f)),
        (UpperArmR, Chest, new(0.2f, 0.18f, 0f)),
        (LowerArmR, UpperArmR, new(0f, -0.28f, 0f)),
        (HandR, LowerArmR, new(0f, -0.26f, 0f)),
        (UpperLegL, Hips, new(-0.1f, -0.05f, 0f)),
        (LowerLegL, UpperLegL, new(0f, -0.45f, 0f)),
        (FootL, LowerLegL, new(0f, -0.43f, 0f)),
        (UpperLegR, Hips, new(0.1f, -0.05f, 0f)),
        (LowerLegR, UpperLegR, new(0f, -0.45f, 0f)),
        (FootR, LowerLegR, new(0f, -0.43f, 0f)),
    ];

    /// <summary>Builds the bones as plain objects under <paramref name="parent"/>; returns the hips.</summary>
    public static Transform BuildSkeleton(Transform parent)
    {
        var made = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var (bone, parentBone, position) in Bones)
        {
            var obj = new SceneObject(bone);
            obj.Transform.SetParent(parentBone is null ? parent : made[parentBone], false);
            obj.Transform.LocalPosition = position;
            made[bone] = obj.Transform;
        }
        return made[Hips];
    }
}
