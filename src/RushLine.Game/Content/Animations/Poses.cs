using static RushLine.Content.Characters.BoneNames;

namespace RushLine.Content.Animations;

/// <summary>
/// The key poses of the football players. Angles in degrees: a limb hangs along -Y, so a negative X swings
/// it forward; a positive X on the spine leans the body forward; Z opens the arms sideways.
/// </summary>
public static class Poses
{
    public static readonly Pose Stand = new Pose("Stand")
        .Set(UpperArmL, 0, 0, -6).Set(UpperArmR, 0, 0, 6);

    /// <summary>Ready stance: knees bent, weight forward, hands in front.</summary>
    public static readonly Pose Idle = new Pose("Idle") { HipsOffset = new(0, -0.08f, 0) }
        .Set(Spine, 12).Set(Chest, 4).Set(Head, -14)
        .Set(UpperArmL, -20, 0, -14).Set(LowerArmL, -45).Set(UpperArmR, -20, 0, 14).Set(LowerArmR, -45)
        .Set(UpperLegL, -22, 0, -6).Set(LowerLegL, 38).Set(FootL, -16)
        .Set(UpperLegR, -22, 0, 6).Set(LowerLegR, 38).Set(FootR, -16);

    /// <summary>Breathing half of the idle loop.</summary>
    public static readonly Pose IdleLow = new Pose("IdleLow") { HipsOffset = new(0, -0.11f, 0) }
        .Set(Spine, 15).Set(Chest, 5).Set(Head, -16)
        .Set(UpperArmL, -24, 0, -15).Set(LowerArmL, -50).Set(UpperArmR, -24, 0, 15).Set(LowerArmR, -50)
        .Set(UpperLegL, -27, 0, -6).Set(LowerLegL, 46).Set(FootL, -19)
        .Set(UpperLegR, -27, 0, 6).Set(LowerLegR, 46).Set(FootR, -19);

    /// <summary>Mid-stride: right leg reaching forward, left arm pumping forward.</summary>
    public static readonly Pose RunStrideR = new Pose("RunStrideR") { HipsOffset = new(0, -0.04f, 0) }
        .Set(Hips, 0, 8).Set(Spine, 16, -6).Set(Chest, 4, -6).Set(Head, -18, 10)
        .Set(UpperArmL, -60, 0, -10).Set(LowerArmL, -75).Set(HandL, -10)
        .Set(UpperArmR, 45, 0, 12).Set(LowerArmR, -55)
        .Set(UpperLegR, -55).Set(LowerLegR, 30).Set(FootR, -8)
        .Set(UpperLegL, 28).Set(LowerLegL, 80).Set(FootL, 25);

    /// <summary>Passing position: the swinging leg tucked under, the body at its highest.</summary>
    public static readonly Pose RunPassR = new Pose("RunPassR") { HipsOffset = new(0, 0.03f, 0) }
        .Set(Spine, 14).Set(Chest, 3).Set(Head, -16)
        .Set(UpperArmL, -15, 0, -10).Set(LowerArmL, -85).Set(UpperArmR, 10, 0, 10).Set(LowerArmR, -80)
        .Set(UpperLegR, -5).Set(LowerLegR, 15).Set(FootR, 0)
        .Set(UpperLegL, -35).Set(LowerLegL, 110).Set(FootL, 20);

    public static readonly Pose RunStrideL = RunStrideR.Mirrored("RunStrideL");
    public static readonly Pose RunPassL = RunPassR.Mirrored("RunPassL");

    /// <summary>Running with the ball tucked under the right arm.</summary>
    public static Pose WithBall(Pose run, string name)
    {
        var pose = new Pose(name) { HipsOffset = run.HipsOffset };
        foreach (var (bone, a) in run.Angles) pose.Set(bone, a.X, a.Y, a.Z);
        return pose.Set(UpperArmR, -15, -10, 22).Set(LowerArmR, -105, -20, 0).Set(HandR, 0, 0, -20);
    }

    public static readonly Pose BallStrideR = WithBall(RunStrideR, "BallStrideR");
    public static readonly Pose BallPassR = WithBall(RunPassR, "BallPassR");
    public static readonly Pose BallStrideL = WithBall(RunStrideL, "BallStrideL");
    public static readonly Pose BallPassL = WithBall(RunPassL, "BallPassL");

    /// <summary>Throw: wind-up with the ball behind the head, left arm pointing at the target.</summary>
    public static readonly Pose ThrowWindUp = new Pose("ThrowWindUp") { HipsOffset = new(0, -0.06f, 0) }
        .Set(Hips, 0, 35).Set(Spine, -6, 20).Set(Chest, -4, 15).Set(Head, -10, -45)
        .Set(UpperArmR, 150, 0, 35).Set(LowerArmR, -100).Set(HandR, -30)
        .Set(UpperArmL, -90, 0, -10).Set(LowerArmL, -15)
        .Set(UpperLegL, -30, 0, -8).Set(LowerLegL, 25).Set(UpperLegR, 20, 0, 10).Set(LowerLegR, 30);

    public static readonly Pose ThrowRelease = new Pose("ThrowRelease") { HipsOffset = new(0, -0.05f, 0.05f) }
        .Set(Hips, 0, -20).Set(Spine, 22, -20).Set(Chest, 8, -10).Set(Head, -20, 15)
        .Set(UpperArmR, -135, 0, 10).Set(LowerArmR, -15).Set(HandR, 20)
        .Set(UpperArmL, 15, 0, -25).Set(LowerArmL, -60)
        .Set(UpperLegL, -40, 0, -6).Set(LowerLegL, 20).Set(UpperLegR, 30, 0, 8).Set(LowerLegR, 45).Set(FootR, 30);

    /// <summary>Catch: both hands up and in front, eyes on the ball.</summary>
    public static readonly Pose Catch = new Pose("Catch") { HipsOffset = new(0, -0.03f, 0) }
        .Set(Spine, 4).Set(Chest, -8).Set(Head, -25)
        .Set(UpperArmL, -140, 0, -12).Set(LowerArmL, -30).Set(UpperArmR, -140, 0, 12).Set(LowerArmR, -30)
        .Set(UpperLegL, -30).Set(LowerLegL, 50).Set(UpperLegR, 15).Set(LowerLegR, 40);

    /// <summary>Team-mate calling for the ball: one arm up high, the other out.</summary>
    public static readonly Pose AllyCall = new Pose("AllyCall") { HipsOffset = new(0, -0.05f, 0) }
        .Set(Spine, 4, 0, -4).Set(Head, -10)
        .Set(UpperArmR, -170, 0, 18).Set(LowerArmR, -10).Set(UpperArmL, -30, 0, -30).Set(LowerArmL, -40)
        .Set(UpperLegL, -16, 0, -10).Set(LowerLegL, 28).Set(UpperLegR, -16, 0, 10).Set(LowerLegR, 28);

    public static readonly Pose AllyCallHigh = new Pose("AllyCallHigh") { HipsOffset = new(0, 0.0f, 0) }
        .Set(Spine, 0, 0, 4).Set(Head, -16)
        .Set(UpperArmR, -175, 0, -8).Set(LowerArmR, -25).Set(UpperArmL, -40, 0, -36).Set(LowerArmL, -30)
        .Set(UpperLegL, -8, 0, -10).Set(LowerLegL, 12).Set(UpperLegR, -8, 0, 10).Set(LowerLegR, 12);

    /// <summary>The dive from behind: body flat in the air, arms stretched out for the legs.</summary>
    public static readonly Pose Dive = new Pose("Dive") { HipsOffset = new(0, -0.35f, 0.2f) }
        .Set(Hips, 75).Set(Spine, 5).Set(Head, -55)
        .Set(UpperArmL, -165, 0, -15).Set(LowerArmL, -5).Set(UpperArmR, -165, 0, 15).Set(LowerArmR, -5)
        .Set(UpperLegL, 10, 0, -8).Set(LowerLegL, 40).Set(UpperLegR, 25, 0, 8).Set(LowerLegR, 20);

    /// <summary>The dive's end: flat on the ground.</summary>
    public static readonly Pose DiveDown = new Pose("DiveDown") { HipsOffset = new(0, -0.8f, 0.6f) }
        .Set(Hips, 88).Set(Spine, 2).Set(Head, -50)
        .Set(UpperArmL, -170, 0, -20).Set(LowerArmL, -5).Set(UpperArmR, -170, 0, 20).Set(LowerArmR, -5)
        .Set(UpperLegL, 5, 0, -8).Set(LowerLegL, 20).Set(UpperLegR, 10, 0, 8).Set(LowerLegR, 35);

    public static readonly Pose DiveLaunch = new Pose("DiveLaunch") { HipsOffset = new(0, -0.15f, 0.1f) }
        .Set(Hips, 40).Set(Spine, 10).Set(Head, -40)
        .Set(UpperArmL, -120, 0, -20).Set(LowerArmL, -20).Set(UpperArmR, -120, 0, 20).Set(LowerArmR, -20)
        .Set(UpperLegL, -50).Set(LowerLegL, 60).Set(UpperLegR, 30).Set(LowerLegR, 10);

    /// <summary>Getting up: lying on the front, then on one knee, then standing.</summary>
    public static readonly Pose LieFront = new Pose("LieFront") { HipsOffset = new(0, -0.78f, -0.2f) }
        .Set(Hips, 88).Set(Head, -50)
        .Set(UpperArmL, -60, 0, -60).Set(LowerArmL, -70).Set(UpperArmR, -60, 0, 60).Set(LowerArmR, -70)
        .Set(UpperLegL, 5, 0, -10).Set(UpperLegR, 5, 0, 10);

    public static readonly Pose Kneel = new Pose("Kneel") { HipsOffset = new(0, -0.45f, -0.1f) }
        .Set(Hips, 10).Set(Spine, 25).Set(Head, -25)
        .Set(UpperArmL, -40, 0, -10).Set(LowerArmL, -30).Set(UpperArmR, -20, 0, 30).Set(LowerArmR, -60)
        .Set(UpperLegL, -85).Set(LowerLegL, 85).Set(FootL, 0)
        .Set(UpperLegR, 0).Set(LowerLegR, 100).Set(FootR, 60);

    /// <summary>The enemy's tackle: a low lunge with both arms out to wrap the carrier.</summary>
    public static readonly Pose TackleCrouch = new Pose("TackleCrouch") { HipsOffset = new(0, -0.25f, 0) }
        .Set(Spine, 40).Set(Chest, 10).Set(Head, -45)
        .Set(UpperArmL, -60, 0, -40).Set(LowerArmL, -50).Set(UpperArmR, -60, 0, 40).Set(LowerArmR, -50)
        .Set(UpperLegL, -60, 0, -10).Set(LowerLegL, 80).Set(FootL, -20)
        .Set(UpperLegR, -20, 0, 10).Set(LowerLegR, 60).Set(FootR, -30);

    public static readonly Pose TackleLunge = new Pose("TackleLunge") { HipsOffset = new(0, -0.3f, 0.4f) }
        .Set(Hips, 55).Set(Spine, 10).Set(Head, -60)
        .Set(UpperArmL, -120, 0, -45).Set(LowerArmL, -35).Set(UpperArmR, -120, 0, 45).Set(LowerArmR, -35)
        .Set(UpperLegL, -10).Set(LowerLegL, 30).Set(UpperLegR, 40).Set(LowerLegR, 20).Set(FootR, 30);

    /// <summary>Jump over a tackler: knees tucked, arms up.</summary>
    public static readonly Pose JumpTuck = new Pose("JumpTuck") { HipsOffset = new(0, 0.1f, 0) }
        .Set(Spine, 10).Set(Head, -15)
        .Set(UpperArmL, -150, 0, -25).Set(LowerArmL, -20).Set(UpperArmR, -100, 0, 25).Set(LowerArmR, -90)
        .Set(UpperLegL, -95).Set(LowerLegL, 110).Set(UpperLegR, -70).Set(LowerLegR, 120);

    /// <summary>Hurdle: lead leg straight forward, trail leg folded out to the side.</summary>
    public static readonly Pose JumpHurdle = new Pose("JumpHurdle") { HipsOffset = new(0, 0.05f, 0) }
        .Set(Spine, 30).Set(Head, -30)
        .Set(UpperArmL, -90, 0, -10).Set(LowerArmL, -10).Set(UpperArmR, 20, 0, 30).Set(LowerArmR, -100)
        .Set(UpperLegL, -90, 0, -5).Set(LowerLegL, 5).Set(UpperLegR, 10, 0, 60).Set(LowerLegR, 100);

    public static readonly Pose Land = new Pose("Land") { HipsOffset = new(0, -0.2f, 0) }
        .Set(Spine, 25).Set(Head, -25)
        .Set(UpperArmL, -40, 0, -35).Set(LowerArmL, -30).Set(UpperArmR, -20, 0, 35).Set(LowerArmR, -80)
        .Set(UpperLegL, -50, 0, -8).Set(LowerLegL, 70).Set(FootL, -20).Set(UpperLegR, -35, 0, 8).Set(LowerLegR, 65).Set(FootR, -25);

    /// <summary>Every pose, for previews.</summary>
    public static IReadOnlyList<Pose> All =>
    [
        Stand, Idle, IdleLow, RunStrideR, RunPassR, RunStrideL, RunPassL, BallStrideR, BallPassR, BallStrideL, BallPassL,
        ThrowWindUp, ThrowRelease, Catch, AllyCall, AllyCallHigh, Dive, DiveLaunch, DiveDown, LieFront, Kneel,
        TackleCrouch, TackleLunge, JumpTuck, JumpHurdle, Land,
    ];

}
