using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Game.Qte;
using RushLine.Tests.Game.Qte;

namespace RushLine.Tests.Regression;

/// <summary>What a quick-time event leaves behind when it ends early or starts too late.</summary>
public class QteLifetimeTests
{
    [Fact]
    public void A_knock_down_during_the_jump_ends_the_jump_so_it_cannot_reach_a_later_event()
    {
        using var scene = new QteScene().Begin();
        scene.TapNextFrame();
        scene.Game.Host.Run(3);
        Assert.True(scene.Controller.IsDecided);

        scene.Root.Fire(Trigger.PlayerDied);
        // Whatever slows time next (the revive card, another event) must keep its scale, well past the time the
        // jump would have needed to end, unless the level restarts (which sets it back itself).
        Time.TimeScale = 0.5f;
        int frames = 0;
        while (frames < 120 && !scene.Game.States.Contains("Restart"))
        {
            Assert.Equal(0.5f, Time.TimeScale);
            scene.Game.Host.Step();
            frames++;
        }
        Assert.True(frames > 40, $"the level restarted after {frames} frames, before the jump would have ended: the test shows nothing");
        Assert.Equal(QteType.Empty, scene.Qte.CurrentType);
        // The level's exit ended the event; the jump's last step never asked again.
        Assert.DoesNotContain("'ExitRequest' trigger is not configured for 'Empty' state.", scene.Game.Host.LogMessages);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(0f)]
    public void An_event_that_starts_within_the_fail_distance_is_lost_at_once_without_stopping_time(float gap)
    {
        using var scene = new QteScene().Begin(gap: gap);

        Assert.True(scene.Controller.IsDecided);
        Assert.False(scene.Controller.IsSuccess);
        Assert.False(scene.Ring.SceneObject.ActiveSelf);
        Assert.Equal(scene.Settings.JumpTimeScale, Time.TimeScale);
        Assert.True(scene.Game.Host.RunUntil(() => scene.Root.CurrentState != State.QTE, 400), "the event never ended");
        // The jump's slow motion is over; the jump may carry him over the throw line, where the aim sets its own.
        Assert.NotEqual(scene.Settings.JumpTimeScale, Time.TimeScale);
        Assert.True(Time.TimeScale > 0f);
    }
}
