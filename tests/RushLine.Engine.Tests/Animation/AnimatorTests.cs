/*
 * Plays a small state graph on a one-bone body and reads the result from the bone's angle and the
 * list of entered states. Graph defines the clips and transitions, and Start builds the scene and
 * hands back the host, animator, bone and list. Frames last 0.02 s, so the frame counts in the
 * tests stand for exact times: 50 frames are one second.
 */
using System.Numerics;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Engine.Animation;

public class AnimatorTests
{
    // One bone, "Arm", turned about X: 0 degrees in Idle, 90 in Wave, 30 at the end of the one-shot Jump.
    static AnimatorGraph Graph()
    {
        var idle = new AnimationClip("Idle", 1f, loop: true).Rotation("Arm", 0f, 0, 0, 0);
        var wave = new AnimationClip("Wave", 1f, loop: true).Rotation("Arm", 0f, 90, 0, 0);
        var jump = new AnimationClip("Jump", 0.5f, loop: false).Rotation("Arm", 0f, 0, 0, 0).Rotation("Arm", 0.5f, 30, 0, 0);
        var graph = new AnimatorGraph("Test").AddBool("Wave").AddTrigger("Jump");
        graph.AddState("Idle", idle);
        graph.AddState("Wave", wave);
        graph.AddState("Jump", jump);
        graph.AddTransition("Idle", "Wave", duration: 0.2f).WhenBool("Wave", true);
        graph.AddTransition("Wave", "Idle", duration: 0.2f).WhenBool("Wave", false);
        // With no fade, the bone follows Jump's own keys from the start, which lets a test expect
        // an exact angle.
        graph.AddAnyStateTransition("Jump", duration: 0f).WhenTrigger("Jump");
        // The exit time counts in clip lengths: 1.5 times 0.5 s is 0.75 s, so the last pose holds
        // for 0.25 s.
        graph.AddTransition("Jump", "Idle", duration: 0f, exitTime: 1.5f); // holds its last pose a while
        return graph;
    }

    static (HeadlessHost host, Animator animator, Transform arm, List<string> entered) Start()
    {
        // Both are filled in by the scene builder when the host starts the scene, so they can be
        // used only after that.
        Animator animator = null!;
        Transform arm = null!;
        var host = new HeadlessHost(frameTime: 0.02f);
        host.Register("Anim", _ =>
        {
            var body = new SceneObject("Body");
            var bone = new SceneObject("Arm");
            bone.Transform.SetParent(body.Transform, false);
            arm = bone.Transform;
            animator = body.AddComponent<Animator>();
            animator.Graph = Graph();
        });
        host.Start("Anim");
        var entered = new List<string>();
        // Subscribing after the start keeps the first state out of the list, and the expected
        // lists name transitions alone.
        animator.StateEntered += entered.Add;
        return (host, animator, arm, entered);
    }

    /// <summary>
    /// Angles above 180 become negative, so 350 reads as -10 and values near zero compare without a
    /// jump.
    /// </summary>
    static float ArmAngle(Transform arm) => arm.LocalEulerAngles.X is var x && x > 180f ? x - 360f : x;

    [Fact]
    public void A_trigger_causes_exactly_one_transition_and_is_used_up()
    {
        var (host, animator, arm, entered) = Start();
        host.Run(5);

        animator.SetTrigger("Jump");
        // 60 frames are 1.2 s, which leaves 0.45 s after the exit for a trigger still set to show
        // itself as a second jump.
        host.Run(60); // the jump plays once (0.5 s) and goes back to idle

        Assert.Equal(["Jump", "Idle"], entered);
        Assert.False(animator.GetBool("Jump"));
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_bool_cross_fades_between_states_and_a_disabled_animator_leaves_the_bones_alone()
    {
        var (host, animator, arm, entered) = Start();
        host.Run(2);
        Assert.Equal(0f, ArmAngle(arm), 2);

        animator.SetBool("Wave", true);
        host.Run(6); // 0.1 s of a 0.2 s fade
        // A linear fade moves 4.5 degrees in 0.01 s, or 9 a frame, so the range round 45 leaves
        // room for one frame either way.
        Assert.InRange(ArmAngle(arm), 30f, 60f);
        Assert.True(animator.IsInTransition);
        host.Run(10);
        Assert.Equal(90f, ArmAngle(arm), 1);
        Assert.Equal(["Wave"], entered);

        animator.Enabled = false;
        animator.SetBool("Wave", false);
        // 0.6 s would be ample for the 0.2 s fade back, so an unchanged angle and list show that
        // nothing played.
        host.Run(30);
        Assert.Equal(90f, ArmAngle(arm), 1);
        Assert.Equal(["Wave"], entered);
    }

    [Fact]
    public void An_animator_that_does_not_pose_its_bones_keeps_playing_and_catches_them_up_on_demand()
    {
        var (host, animator, arm, entered) = Start();
        host.Run(2);
        animator.PosesBones = false;
        animator.SetBool("Wave", true);
        host.Run(20); // the fade to the wave is over, unseen

        Assert.Equal(0f, ArmAngle(arm), 2);
        Assert.Equal(["Wave"], entered);
        Assert.False(animator.IsInTransition);

        // No frame runs in between: the call alone has to write the current pose to the bone.
        animator.ApplyPose();
        Assert.Equal(90f, ArmAngle(arm), 1);
    }

    [Fact]
    public void A_one_shot_clip_holds_its_last_key_until_its_exit()
    {
        var (host, animator, arm, _) = Start();
        animator.SetTrigger("Jump");
        host.Run(13); // entered in the first frame, then 12 frames: 0.24 s into the half-second jump

        Assert.Equal("Jump", animator.CurrentStateName);
        // A straight line between the keys gives 30 * 0.24 / 0.5 = 14.4 degrees.
        Assert.Equal(30f * 0.24f / 0.5f, ArmAngle(arm), 1);
        host.Run(17); // 0.58 s: past the clip's end, before the exit time
        Assert.Equal("Jump", animator.CurrentStateName);
        Assert.Equal(30f, ArmAngle(arm), 1);
    }

    [Fact]
    public void An_unknown_parameter_is_logged_once_and_changes_nothing()
    {
        var (host, animator, _, entered) = Start();
        // Only lines logged after this mark are searched, which keeps out those of earlier tests.
        long mark = Log.Mark();

        animator.SetBool("Sprint", true);
        animator.SetTrigger("Sprint");
        Assert.False(animator.GetBool("Sprint"));
        host.Run(5);

        var lines = Log.Since(mark).Where(l => l.Message.Contains("'Sprint'")).ToList();
        // Three calls use the unknown name, two setting and one reading, yet one warning has to
        // cover them all.
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Empty(entered);
    }
}
