/*
 * Starts a tackle or boss event through QteScene and checks how it is decided, what it pays and
 * how it leaves the level. Begin returns with the level already in the QTE state; a test then
 * queues a tap or lets the gap close, and steps the host until the controller has decided.
 * RunUntilEnded comes before the score is read, because the score arrives some frames after it is
 * asked for. Score and speed bonus are noted beforehand and compared as differences. The time
 * scale is global, so each scene must be disposed to set it back to 1.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Game.Qte;
using RushLine.Tests.Game.Flow;

namespace RushLine.Tests.Game.Qte;

/// <summary>How one tap, or none, decides a quick-time event, and what the carrier gets for it.</summary>
public class QteDecisionTests
{
    [Theory]
    [InlineData(0f, true)]   // exactly on the threshold
    [InlineData(1f, false)]  // the smallest step above it
    [InlineData(-0.3f, true)] // nearer the target
    public void A_tap_succeeds_up_to_the_normal_progress_and_fails_just_above(float stepsAbove, bool success)
    {
        using var scene = new QteScene().Begin();
        // 0.5 and the scale 1.5 that gives it are exact in binary, so the threshold itself is what is tested.
        scene.RingSettings.NormalProgress = 0.5f;
        // The ring shrinks from scale 2 to 1, so progress is the scale minus 1: 1.5 gives 0.5.
        // Here 0 and 1 are only markers for the threshold and the next float above it; another
        // value is added to the scale, so -0.3 gives 1.2 and a progress of 0.2.
        float scale = stepsAbove switch
        {
            0f => 1.5f,
            1f => MathF.BitIncrement(1.5f),
            _ => 1.5f + stepsAbove,
        };
        float bonusBefore = scene.Carrier.SpeedBonus;
        int scoreBefore = scene.Score;

        // The scale is set and the tap queued for the same coming step, so the tap is judged on
        // exactly this scale, before the shrink can write a new one.
        scene.Ring.circle.LocalScale = new Vector3(scale);
        scene.TapNextFrame();
        scene.Game.Host.Step();

        Assert.True(scene.Controller.IsDecided);
        Assert.Equal(success, scene.Controller.IsSuccess);
        Assert.False(scene.Ring.SceneObject.ActiveSelf);
        scene.RunUntilEnded();
        Assert.Equal(bonusBefore + (success ? scene.Settings.SuccessBonusSpeed : scene.Settings.FailBonusSpeed), scene.Carrier.SpeedBonus, 4);
        // The outcome changes only the speed bonus: the price is paid and the enemy killed after a
        // failure too.
        Assert.Equal(scoreBefore + FlowFixture.TacklePrice, scene.Score);
        Assert.True(scene.Enemy.IsKilled);
    }

    [Fact]
    public void A_tap_on_the_first_frame_finds_the_ring_at_its_start_and_fails()
    {
        using var scene = new QteScene().Begin();
        scene.TapNextFrame();
        scene.Game.Host.Step();

        // The start scale 2 gives a progress of 1, so 1.000 also shows that the tap is judged
        // before the ring moves in that step.
        Assert.Equal(["TackleQteController: tap at 1.000, failure"], scene.Decisions);
    }

    [Fact]
    public void Without_a_tap_the_event_fails_where_the_gap_reaches_the_fail_distance_and_the_carrier_still_jumps_over()
    {
        using var scene = new QteScene().Begin();
        float failAt = scene.Settings.DistanceToFail;
        float lastGap = scene.Distance;
        Assert.InRange(Time.TimeScale, 0.1f, 0.99f); // slowed for the approach

        // lastGap is the gap just before a step. The check inside the loop proves that no earlier
        // step began at or below the fail distance undecided, and the one after it that the
        // deciding step did, which together pin the decision to a single frame.
        while (!scene.Controller.IsDecided)
        {
            Assert.True(lastGap > failAt, "the event should have been decided a frame earlier");
            lastGap = scene.Distance;
            scene.Game.Host.Step();
            Assert.True(scene.Game.Host.Frame - scene.StartFrame < 200, "never decided");
        }

        Assert.True(lastGap <= failAt, $"decided at a gap of {lastGap}, above {failAt}");
        Assert.False(scene.Controller.IsSuccess);
        Assert.Equal(scene.Settings.JumpTimeScale, Time.TimeScale);
        scene.RunUntilEnded();
        Assert.Equal(1f, Time.TimeScale);
        // He lands two units beyond the enemy, down-field of him.
        Assert.True(scene.Carrier.Position.Z > scene.Enemy.Position.Z + 1f, $"carrier at {scene.Carrier.Position}, enemy at {scene.Enemy.Position}");
        // The ring's number is left open, since only the cause and the outcome matter;
        // Assert.Single also fails if the event was decided twice.
        Assert.Matches(@"^TackleQteController: no tap before the enemy reached the carrier \(ring at -?[\d.]+\), failure$", Assert.Single(scene.Decisions));
    }

    [Fact]
    public void A_tap_in_the_frame_the_gap_closes_gives_one_decision()
    {
        // A first run finds the frame in which the untapped event is lost; the second taps in that very frame.
        int lostFrame;
        // The dry run is disposed before the second scene begins, because both use the same global
        // time scale and score counter.
        using (var dry = new QteScene().Begin())
        {
            dry.RunUntilDecided();
            // Host.Frame is the frame still to come, so the deciding one is Frame - 1. It is kept
            // relative to the start: begun at 100 and decided with Frame at 118, it is 17, and 17
            // steps in the second scene leave that same frame as the next to run.
            lostFrame = dry.Game.Host.Frame - 1 - dry.StartFrame;
        }
        using var scene = new QteScene().Begin();
        int scoreBefore = scene.Score;
        float bonusBefore = scene.Carrier.SpeedBonus;
        scene.Game.Host.Run(lostFrame - (scene.Game.Host.Frame - scene.StartFrame));
        Assert.False(scene.Controller.IsDecided);
        scene.TapNextFrame();
        scene.Game.Host.Step();

        Assert.True(scene.Controller.IsDecided);
        Assert.Single(scene.Decisions);
        scene.RunUntilEnded();
        Assert.Single(scene.Decisions);
        Assert.Equal(scoreBefore + FlowFixture.TacklePrice, scene.Score);
        // Either outcome is accepted here; what counts is that one decision is made and one bonus
        // paid.
        float bonus = scene.Controller.IsSuccess ? scene.Settings.SuccessBonusSpeed : scene.Settings.FailBonusSpeed;
        Assert.Equal(bonusBefore + bonus, scene.Carrier.SpeedBonus, 4);
    }

    [Fact]
    public void A_knock_down_while_the_event_waits_still_ends_it_cleanly()
    {
        using var scene = new QteScene().Begin();
        scene.Game.Host.Run(3);
        Assert.False(scene.Controller.IsDecided);
        int scoreBefore = scene.Score;
        float bonusBefore = scene.Carrier.SpeedBonus;

        // The trigger leaves the QTE state within this call. The checks up to the bonus run
        // without another step, so the ring, the time scale, the kill and the fail bonus must all
        // be settled by then, although nothing had been decided.
        scene.Root.Fire(Trigger.PlayerDied);

        Assert.NotEqual(State.QTE, scene.Root.CurrentState);
        Assert.Equal(QteType.Empty, scene.Qte.CurrentType);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(scene.Ring.SceneObject.ActiveSelf);
        Assert.True(scene.Enemy.IsKilled);
        Assert.Equal(bonusBefore + scene.Settings.FailBonusSpeed, scene.Carrier.SpeedBonus, 4);
        scene.Game.Host.Run(2);
        Assert.Equal(scoreBefore + FlowFixture.TacklePrice, scene.Score);
        // The event's own end reaches the level after it has moved on, where it is only logged.
        Assert.Contains("'QteEnded' trigger is not configured for 'ReviveScreen' state.", scene.Game.Host.LogMessages);
    }

    [Fact]
    public void The_boss_is_met_by_the_boss_controller_with_the_boss_settings()
    {
        using var scene = new QteScene().Begin(boss: true);
        int scoreBefore = scene.Score;
        Assert.Equal(QteType.BigBoss, scene.Qte.CurrentType);
        // The tackle controller must stay untouched while the boss controller runs the event.
        Assert.False(scene.Qte.tackleQteState.IsDecided);

        scene.RunUntilDecided();
        scene.RunUntilEnded();

        Assert.Matches(@"^BossQteController: no tap before the enemy reached the carrier \(ring at -?[\d.]+\), failure$", Assert.Single(scene.Decisions));
        Assert.Equal(scoreBefore + FlowFixture.BossPrice, scene.Score);
        Assert.Equal(QteType.Empty, scene.Qte.CurrentType);
        // Begin added one boss event with a count of 1, and playing it uses that up.
        Assert.Equal(0, scene.Root.QteDatas.Single(q => q.Type == QteType.BigBoss).Count);
    }
}
