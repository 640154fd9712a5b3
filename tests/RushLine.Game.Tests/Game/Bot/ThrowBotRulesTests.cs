using System.Numerics;
using RushLine.Game.Bot;
using RushLine.Game.Flow;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot's finger at the final throw, on scripted views: it lifts, stops the gauge, steers the ball.</summary>
public class ThrowBotRulesTests
{
    static readonly Vector2 Anchor = new(270, 200);

    static BotView Aiming(float angle) => new()
    {
        State = State.BallThrowing,
        GaugeShown = true,
        GaugeAngle = angle,
        GaugeMaxAngle = 70f,
        FrameTime = 1f / 35f,
        JoystickAnchor = Anchor,
        JoystickReach = 100f,
    };

    /// <summary>Shows the bot the arrow at each angle in turn; the index of the look at which it tapped, or -1.</summary>
    static int TapAt(PlayerBot bot, params float[] angles)
    {
        for (int i = 0; i < angles.Length; i++)
        {
            bot.Decide(Aiming(angles[i]));
            if (bot.Finger.IsTapping) return i;
        }
        return -1;
    }

    [Theory]
    // The arrow swings 5 degrees a frame; the perfect tap is the look nearest the middle.
    [InlineData(new[] { 20f, 15f, 10f, 5f, 1f, -4f }, 4)]
    [InlineData(new[] { 20f, 15f, 10f, 5f, 3f, -2f }, 5)]
    [InlineData(new[] { -30f, -25f, -20f, -15f, -10f, -5f, 0f, 5f }, 6)]
    public void A_perfect_player_taps_the_gauge_when_the_drawn_arrow_is_nearest_the_middle(float[] angles, int tap)
    {
        var bot = new PlayerBot(new BotSettings { Skill = BotSkill.Perfect });
        Assert.Equal(tap, TapAt(bot, angles));
        Assert.IsType<GaugeRule>(bot.LastRule);
    }

    [Fact]
    public void When_the_run_stops_the_finger_comes_off_the_joystick()
    {
        var bot = new PlayerBot();
        var view = new BotView { State = State.Running, HasCarrier = true, JoystickAnchor = Anchor, ThrowLineZ = 100f };
        bot.Decide(view);
        Assert.True(bot.Finger.Held);

        bot.Decide(new BotView { State = State.BallThrowing });

        Assert.False(bot.Finger.Held);
        Assert.IsType<LiftRule>(bot.LastRule);
    }

    [Theory]
    [InlineData(3f, -1)]  // drifting right of the lane: slide left
    [InlineData(-3f, 1)]
    public void The_flying_ball_is_steered_back_over_the_lane(float x, int side)
    {
        var bot = new PlayerBot();
        var view = new BotView { State = State.BallFlying, BallInFlight = true, FlyingBall = new Vector3(x, 5, 150), JoystickAnchor = Anchor, JoystickReach = 100f };
        bot.Decide(view);
        Assert.Equal(Anchor, bot.Finger.Position);

        bot.Decide(view);

        Assert.Equal(side, Math.Sign(bot.Finger.Position.X - Anchor.X));
        Assert.IsType<FlightSteerRule>(bot.LastRule);
    }

    [Theory]
    [InlineData(BotSkill.Perfect, 0f, 0f)]
    [InlineData(BotSkill.Good, 0.02f, 0.05f)]
    [InlineData(BotSkill.Poor, 0.06f, 0.12f)]
    public void Skill_spreads_the_timing_of_the_taps(BotSkill skill, float least, float most)
    {
        var timing = new TapTiming(new BotSettings { Skill = skill }, TapTiming.GaugeStream);
        var errors = Enumerable.Range(0, 2000).Select(_ => timing.NextError()).ToList();
        double mean = errors.Average();
        double spread = Math.Sqrt(errors.Average(e => (e - mean) * (e - mean)));
        Assert.InRange(spread, least, most);
    }
}
