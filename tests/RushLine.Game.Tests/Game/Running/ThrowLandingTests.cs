using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.UI;

namespace RushLine.Tests.Game.Running;

/// <summary>The final throw in the shipped scene: the gauge's reading picks a zone and the ball comes down on it.</summary>
public class ThrowLandingTests
{
    [Theory]
    // A tap at the centre is the strongest throw, at either extreme the weakest; the fireball adds its zones.
    [InlineData(0f, 0, 45)]
    [InlineData(70f, 0, 5)]
    [InlineData(-70f, 0, 5)]
    [InlineData(0f, 8, 53)]
    [InlineData(35f, 0, 25)]
    public void A_tap_on_the_gauge_lands_the_ball_on_the_zone_it_picks(float arrowDegrees, int plusZones, int zone)
    {
        using var f = new ShippedThrowFixture();
        f.PlayToThrowLine();
        f.Root.BallThrowingState.AdditionalZonesForce = plusZones;
        var gravity = Physics.Gravity;
        f.HoldArrowAt(arrowDegrees);
        f.Tap();
        f.RunUntil(State.BallFlying, 35 * 3);
        Assert.Equal(1f, Time.TimeScale);
        var ball = f.Root.BallFlyingState;
        f.RunUntil(State.EndGame, 35 * 10);

        var flying = SceneManager.FindFirst<Ball>()!;
        Assert.Equal(zone, f.ZoneIndexOf(flying.FirstHit));
        Assert.Equal(gravity, Physics.Gravity);
    }

    [Theory]
    // Without a tap the reading itself is the force: an arrow at an extreme throws the farthest.
    [InlineData(70f, 45)]
    [InlineData(0f, 5)]
    public void Without_a_tap_the_reading_at_the_end_of_the_aim_is_the_force(float arrowDegrees, int zone)
    {
        using var f = new ShippedThrowFixture();
        f.PlayToThrowLine();
        f.HoldArrowAt(arrowDegrees);
        f.RunUntil(State.BallFlying, 35 * 5);
        f.RunUntil(State.EndGame, 35 * 10);

        Assert.Equal(zone, f.ZoneIndexOf(SceneManager.FindFirst<Ball>()!.FirstHit));
    }
}
