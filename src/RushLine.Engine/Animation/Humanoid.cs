using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.Animation;

/// <summary>
/// The game's one body plan: a 1.8 m biped of 17 named bones, with the clips its characters play. Bodies,
/// ragdolls and clips that use these names fit each other. The skeleton stands on its root's origin,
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

    /// <summary>A looping run: legs and arms swing in opposition, knees and elbows bend, the hips bob.</summary>
    public static AnimationClip CreateRunClip(float cycle = 0.6f)
    {
        var clip = new AnimationClip("Run", cycle, loop: true);
        float[] phase = [0f, 0.25f, 0.5f, 0.75f, 1f];
        float[] swing = [-40f, 0f, 40f, 0f, -40f];
        float[] knee = [20f, 70f, 20f, 10f, 20f];
        float[] bob = [0f, 0.05f, 0f, 0.05f, 0f];
        for (int i = 0; i < phase.Length; i++)
        {
            float t = phase[i] * cycle;
            int j = (i + 2) % 4; // the other side is half a cycle on
            clip.Rotation(UpperLegL, t, swing[i], 0, 0).Rotation(UpperLegR, t, swing[j], 0, 0);
            clip.Rotation(LowerLegL, t, knee[i], 0, 0).Rotation(LowerLegR, t, knee[j], 0, 0);
            clip.Rotation(UpperArmL, t, -swing[j] * 0.8f, 0, 8).Rotation(UpperArmR, t, -swing[i] * 0.8f, 0, -8);
            clip.Rotation(LowerArmL, t, -60f, 0, 0).Rotation(LowerArmR, t, -60f, 0, 0);
            clip.Rotation(Spine, t, 12f, swing[i] * 0.15f, 0);
            clip.Position(Hips, t, HipsRest + new Vector3(0, bob[i] - 0.05f, 0));
        }
        return clip;
    }

    /// <summary>A looping stand: the chest breathes and the arms hang a little out.</summary>
    public static AnimationClip CreateIdleClip()
    {
        var clip = new AnimationClip("Idle", 2f, loop: true);
        foreach (var (t, breath) in new[] { (0f, 0f), (1f, 3f), (2f, 0f) })
        {
            clip.Rotation(Chest, t, -breath, 0, 0);
            clip.Rotation(UpperArmL, t, 0, 0, 6 + breath).Rotation(UpperArmR, t, 0, 0, -6 - breath);
            clip.Position(Hips, t, HipsRest);
        }
        return clip;
    }

    /// <summary>The run with the ball tucked under the right arm: that arm stays bent across the chest.</summary>
    public static AnimationClip CreateCarryClip(float cycle = 0.6f)
    {
        var run = CreateRunClip(cycle);
        var clip = new AnimationClip("RunWithBall", cycle, loop: true);
        foreach (var track in run.Tracks)
        {
            if (track.Bone is UpperArmR or LowerArmR) continue;
            for (int i = 0; i < track.RotationTimes.Length; i++) clip.Rotation(track.Bone, track.RotationTimes[i], track.Rotations[i]);
            for (int i = 0; i < track.PositionTimes.Length; i++) clip.Position(track.Bone, track.PositionTimes[i], track.Positions[i]);
        }
        clip.Rotation(UpperArmR, 0f, -30, 0, -15).Rotation(UpperArmR, cycle, -30, 0, -15);
        clip.Rotation(LowerArmR, 0f, -100, 0, 0).Rotation(LowerArmR, cycle, -100, 0, 0);
        return clip;
    }

    /// <summary>A dive forward, arms first, played once: the body tips over until it lies flat in the air.</summary>
    public static AnimationClip CreateDiveClip(float length = 0.5f)
    {
        var clip = new AnimationClip("JumpForward", length, loop: false);
        clip.Rotation(Hips, 0f, 0, 0, 0).Rotation(Hips, length * 0.4f, 40, 0, 0).Rotation(Hips, length, 80, 0, 0);
        clip.Position(Hips, 0f, HipsRest).Position(Hips, length * 0.4f, HipsRest + new Vector3(0f, 0.1f, 0.3f)).Position(Hips, length, new Vector3(0f, 0.45f, 0.8f));
        foreach (var arm in new[] { UpperArmL, UpperArmR })
            clip.Rotation(arm, 0f, 0, 0, 0).Rotation(arm, length * 0.5f, -150, 0, 0).Rotation(arm, length, -170, 0, 0);
        foreach (var leg in new[] { UpperLegL, UpperLegR })
            clip.Rotation(leg, 0f, 0, 0, 0).Rotation(leg, length, 20, 0, 0);
        clip.Rotation(Neck, 0f, 0, 0, 0).Rotation(Neck, length, -50, 0, 0);
        return clip;
    }

    /// <summary>From lying face down to standing, played once (after a ragdoll's pose has been copied back).</summary>
    public static AnimationClip CreateGetUpClip(float length = 1f)
    {
        var clip = new AnimationClip("GetUp", length, loop: false);
        clip.Rotation(Hips, 0f, 85, 0, 0).Rotation(Hips, length * 0.45f, 50, 0, 0).Rotation(Hips, length, 0, 0, 0);
        clip.Position(Hips, 0f, new Vector3(0f, 0.25f, 0f)).Position(Hips, length * 0.45f, new Vector3(0f, 0.6f, 0f)).Position(Hips, length, HipsRest);
        foreach (var (upper, lower) in new[] { (UpperLegL, LowerLegL), (UpperLegR, LowerLegR) })
        {
            clip.Rotation(upper, 0f, 0, 0, 0).Rotation(upper, length * 0.45f, -80, 0, 0).Rotation(upper, length, 0, 0, 0);
            clip.Rotation(lower, 0f, 0, 0, 0).Rotation(lower, length * 0.45f, 110, 0, 0).Rotation(lower, length, 0, 0, 0);
        }
        foreach (var arm in new[] { UpperArmL, UpperArmR })
            clip.Rotation(arm, 0f, -90, 0, 0).Rotation(arm, length * 0.45f, -20, 0, 0).Rotation(arm, length, 0, 0, 0);
        return clip;
    }

    /// <summary>An overarm throw with the right arm, played once: wind back, then whip forward.</summary>
    public static AnimationClip CreateThrowClip(float length = 0.6f)
    {
        var clip = new AnimationClip("Throw", length, loop: false);
        // Back and up behind the head, then over the top and down in front (no step over 130 degrees, so
        // each blend takes the way meant).
        clip.Rotation(UpperArmR, 0f, -30, 0, -15).Rotation(UpperArmR, length * 0.25f, 60, 0, -20).Rotation(UpperArmR, length * 0.45f, 150, 0, -20)
            .Rotation(UpperArmR, length * 0.6f, -150, 0, -5).Rotation(UpperArmR, length * 0.75f, -80, 0, 0).Rotation(UpperArmR, length, -40, 0, 0);
        clip.Rotation(LowerArmR, 0f, -100, 0, 0).Rotation(LowerArmR, length * 0.45f, -120, 0, 0).Rotation(LowerArmR, length * 0.7f, -20, 0, 0).Rotation(LowerArmR, length, -10, 0, 0);
        clip.Rotation(Chest, 0f, 0, 0, 0).Rotation(Chest, length * 0.45f, -10, 30, 0).Rotation(Chest, length * 0.75f, 15, -25, 0).Rotation(Chest, length, 5, -10, 0);
        clip.Rotation(UpperArmL, 0f, 0, 0, 0).Rotation(UpperArmL, length * 0.45f, -70, 0, 20).Rotation(UpperArmL, length, -10, 0, 10);
        clip.Position(Hips, 0f, HipsRest).Position(Hips, length, HipsRest);
        return clip;
    }
}
