using System.Numerics;
using RushLine.Content.Characters;
using RushLine.Engine.Animation;

namespace RushLine.Content.Animations;

/// <summary>
/// The football players' clips, made from the key poses for a body of a given size (the hips' keyed height
/// scales with the body). Every clip keys every bone, so a clip never inherits a limb from the one before.
/// </summary>
public sealed class ClipLibrary
{
    readonly float scale;
    readonly Vector3 hipsRest;

    public ClipLibrary(float scale)
    {
        this.scale = scale;
        hipsRest = new Vector3(0, scale, 0);
        Idle = Make("Idle", 1.6f, true, (0f, Poses.Idle), (0.8f, Poses.IdleLow), (1.6f, Poses.Idle));
        Run = Make("Run", 0.6f, true, RunCycle(Poses.RunStrideR, Poses.RunPassR, Poses.RunStrideL, Poses.RunPassL));
        RunWithBall = Make("RunWithBall", 0.6f, true, RunCycle(Poses.BallStrideR, Poses.BallPassR, Poses.BallStrideL, Poses.BallPassL));
        Throw = Make("Throw", 1.0f, false, (0f, Poses.BallStrideR), (0.3f, Poses.ThrowWindUp), (0.45f, Poses.ThrowWindUp), (0.6f, Poses.ThrowRelease), (1.0f, Poses.Idle));
        Catch = Make("Catch", 0.7f, false, (0f, Poses.RunPassR), (0.25f, Poses.Catch), (0.45f, Poses.Catch), (0.7f, Poses.BallPassL));
        AllyWait = Make("AllyWait", 1.2f, true, (0f, Poses.AllyCall), (0.6f, Poses.AllyCallHigh), (1.2f, Poses.AllyCall));
        JumpForward = Make("JumpForward", 0.7f, false, (0f, Poses.RunStrideR), (0.12f, Poses.DiveLaunch), (0.3f, Poses.Dive), (0.7f, Poses.DiveDown));
        GetUp = Make("GetUp", 1.1f, false, (0f, Poses.LieFront), (0.45f, Poses.Kneel), (0.85f, Poses.Idle), (1.1f, Poses.BallStrideR));
        Tackle = Make("Tackle", 0.9f, false, (0f, Poses.Idle), (0.3f, Poses.TackleCrouch), (0.55f, Poses.TackleLunge), (0.9f, Poses.DiveDown));
        Jump = Make("Jump", 0.65f, false, (0f, Poses.Land), (0.15f, Poses.JumpTuck), (0.45f, Poses.JumpTuck), (0.6f, Poses.Land), (0.65f, Poses.BallStrideR));
        Hurdle = Make("Hurdle", 0.65f, false, (0f, Poses.BallStrideR), (0.15f, Poses.JumpHurdle), (0.45f, Poses.JumpHurdle), (0.6f, Poses.Land), (0.65f, Poses.BallStrideL));
        JumpSpin = Spin();
    }

    public AnimationClip Idle { get; }
    public AnimationClip Run { get; }
    public AnimationClip RunWithBall { get; }
    public AnimationClip Throw { get; }
    public AnimationClip Catch { get; }
    public AnimationClip AllyWait { get; }
    public AnimationClip JumpForward { get; }
    public AnimationClip GetUp { get; }
    public AnimationClip Tackle { get; }

    /// <summary>The quick-time event's jumps over the tackler: a tucked jump, a hurdle and a spinning jump.</summary>
    public AnimationClip Jump { get; }
    public AnimationClip Hurdle { get; }
    public AnimationClip JumpSpin { get; }

    static (float, Pose)[] RunCycle(Pose strideR, Pose passR, Pose strideL, Pose passL) =>
        [(0f, strideR), (0.15f, passR), (0.3f, strideL), (0.45f, passL), (0.6f, strideR)];

    AnimationClip Make(string name, float length, bool loop, params (float time, Pose pose)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (time, pose) in keys) Key(clip, time, pose, 0f);
        return clip;
    }

    void Key(AnimationClip clip, float time, Pose pose, float extraYaw)
    {
        foreach (var bone in BoneNames.All)
        {
            var a = pose.AngleOf(bone);
            if (bone == BoneNames.Hips) a.Y += extraYaw;
            clip.Rotation(bone, time, a.X, a.Y, a.Z);
        }
        clip.Position(BoneNames.Hips, time, hipsRest + pose.HipsOffset * scale);
    }

    /// <summary>A tucked jump that turns a full circle; keyed every third of a turn so the turn goes one way.</summary>
    AnimationClip Spin()
    {
        var clip = new AnimationClip("JumpSpin", 0.65f, false);
        Key(clip, 0f, Poses.Land, 0f);
        Key(clip, 0.15f, Poses.JumpTuck, 120f);
        Key(clip, 0.3f, Poses.JumpTuck, 240f);
        Key(clip, 0.45f, Poses.JumpTuck, 360f);
        Key(clip, 0.6f, Poses.Land, 360f);
        Key(clip, 0.65f, Poses.BallStrideR, 360f);
        return clip;
    }
}
