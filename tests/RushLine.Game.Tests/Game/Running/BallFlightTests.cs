using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.Tests.Game.Flow;
using RushLine.UI;
using RushLine.Tests.UI;

namespace RushLine.Tests.Game.Running;

/// <summary>The flight of the final throw on the small field: where it first touches decides the score.</summary>
public class BallFlightTests
{
    static Rigidbody FlyingBall() => SceneManager.FindFirst<Ball>()!.GetComponent<Rigidbody>()!;

    /// <summary>From the start to the ball in the air, thrown by the aim's timeout.</summary>
    static void PlayToFlight(FlowFixture game)
    {
        game.Start();
        game.PlayToThrowLine();
        game.RunUntil(State.BallFlying);
    }

    /// <summary>The score once every flying label has landed.</summary>
    static int SettledScore(FlowFixture game)
    {
        game.Host.RunUntil(() => ScoreCounter.Instance.ActiveFlies.Count == 0, 200);
        return ScoreCounter.Instance.Score;
    }

    [Fact]
    public void A_landing_on_a_zone_multiplies_the_score_by_the_zone()
    {
        using var game = new FlowFixture();
        game.Start();
        game.PlayToThrowLine();
        game.Root.BallThrowingState.AimCallback(0f); // a tap at the centre: the farthest zone
        game.RunUntil(State.EndGame);

        var ball = SceneManager.FindFirst<Ball>()!;
        Assert.Equal($"Zone {FlowFixture.ZoneCount - 1}", ball.FirstHit?.Name);
        // 300 for the throw, then the zone's 4 times the 300 counted so far.
        Assert.Equal(300 + 4 * 300, SettledScore(game));
    }

    [Fact]
    public void A_first_touch_off_the_zones_pays_the_fixed_bonus_even_if_the_ball_rolls_onto_a_zone()
    {
        using var game = new FlowFixture();
        PlayToFlight(game);
        var ball = FlyingBall();
        float zoneStart = FlowFixture.ZoneCentre(0) - FlowFixture.ZoneDepth / 2f;
        // Low and fast along the ground, a unit short of the first zone.
        ball.Transform.Position = new Vector3(0, 0.3f, zoneStart - 1f);
        ball.Velocity = new Vector3(0, -2f, 9f);
        game.RunUntil(State.EndGame, 60);
        game.Host.Run(20);

        Assert.Equal("Ground", SceneManager.FindFirst<Ball>()!.FirstHit?.Name);
        Assert.True(ball.Transform.Position.Z > zoneStart, $"the ball stopped at Z {ball.Transform.Position.Z}, short of the zone");
        Assert.Equal(300 + 150, SettledScore(game));
    }

    [Fact]
    public void A_ball_steered_off_the_field_ends_the_level_as_a_miss()
    {
        using var game = new FlowFixture();
        game.Start();
        // The small field's throw is short: a strong nudge takes the ball past its side within it.
        GameSettings.Instance!.BallFlyingState.Sensitive = 3f;
        game.PlayToThrowLine();
        game.RunUntil(State.BallFlying);
        var host = game.Host;
        // The finger was still on the joystick from the run: lift it, then push hard right for the whole flight.
        host.Input.Release(host.Frame).Press(host.Frame + 1, new Vector2(270, 300)).Move(host.Frame + 2, new Vector2(470, 300));

        game.RunUntil(State.EndGame, 35 * 25);
        var ball = FlyingBall();
        Assert.Null(SceneManager.FindFirst<Ball>()!.FirstHit);
        Assert.True(ball.Transform.Position.X > 20f, $"the ball is at {ball.Transform.Position}, still over the field");
        Assert.Equal(300 + 150, SettledScore(game));
        game.Host.TapWhenShown(ResultWindowBuilder.NextCaption);
        Assert.Equal("Menu", game.RunUntilNextScene());
    }
}
