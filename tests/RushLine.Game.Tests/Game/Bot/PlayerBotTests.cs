using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Game.Bot;
using RushLine.Game.Flow;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot's finger for scripted views of the field: where it presses, which way it drags, when it lets go.</summary>
public class PlayerBotTests
{
    static readonly Vector2 Anchor = new(270, 200);

    static BotView Running(float carrierSpeed = 8f)
    {
        var view = new BotView
        {
            State = State.Running,
            HasCarrier = true,
            Carrier = Vector3.Zero,
            CarrierSpeed = carrierSpeed,
            SpeedToLoseHelmet = 6f,
            SpeedToFail = 4f,
            SpeedPerEnemy = -3f,
            ThrowLineZ = 100f,
            JoystickAnchor = Anchor,
            JoystickReach = 100f,
        };
        return view;
    }

    static BotActor Enemy(float x, float z) => new() { Position = new Vector3(x, 0, z), Speed = 6f, NoticeRange = 20f };

    /// <summary>Two frames of the bot on the same view: the finger goes down, then slides.</summary>
    static Vector2 Drag(PlayerBot bot, BotView view)
    {
        bot.Decide(view);
        Assert.True(bot.Finger.Held);
        Assert.Equal(Anchor, bot.Finger.Position);
        bot.Decide(view);
        return bot.Finger.Position - Anchor;
    }

    [Fact]
    public void Before_the_run_it_presses_the_joystick_and_drags_straight_ahead()
    {
        var bot = new PlayerBot();
        var view = Running();
        view.State = State.WaitForStart;
        var drag = Drag(bot, view);
        Assert.Equal(0f, drag.X, 3);
        Assert.Equal(90f, drag.Y, 3); // the reach times the deflection, up the screen = down-field
    }

    [Theory]
    [InlineData(1.5f, -1)]  // an enemy a little right of the way: swerve left
    [InlineData(-1.5f, 1)]  // a little left: swerve right
    public void A_hit_it_cannot_afford_is_steered_around(float enemyX, int side)
    {
        // A perfect hand turns on the frame it sees the enemy; the others' lag is measured on its own.
        var bot = new PlayerBot(new BotSettings { Skill = BotSkill.Perfect });
        var view = Running(carrierSpeed: 8f); // one hit leaves 5, below the helmet speed
        view.Enemies.Add(Enemy(enemyX, 7f));
        var drag = Drag(bot, view);
        Assert.Equal(side, Math.Sign(drag.X));
        Assert.True(drag.Y > 0, "it stopped running down-field");
    }

    [Fact]
    public void An_open_field_is_run_straight_and_a_fallen_enemy_is_ignored()
    {
        var bot = new PlayerBot();
        var view = Running();
        view.Enemies.Add(Enemy(0.2f, 6f) with { IsOutOfPlay = true });
        var drag = Drag(bot, view);
        Assert.Equal(0f, drag.X, 3);
        Assert.Equal(90f, drag.Y, 3);
    }

    [Fact]
    public void A_marked_teammate_well_ahead_gets_the_ball_by_lifting_the_finger()
    {
        var bot = new PlayerBot();
        var view = Running();
        Drag(bot, view);
        view.Allies.Add(new BotActor { Position = new Vector3(2, 0, 6), ShowsPassMarker = true });
        bot.Decide(view);
        Assert.False(bot.Finger.Held);
        Assert.IsType<PassRule>(bot.LastRule);
    }

    [Fact]
    public void The_finger_is_fed_to_the_input_before_the_frame_and_a_tap_lifts_on_its_own()
    {
        new RushLine.Engine.Hosting.HeadlessHost(); // a clean engine
        var bot = new PlayerBot();
        bot.Rules.Clear();
        bot.Rules.Add(new TapOnce(new Vector2(40, 50)));

        bot.BeforeFrame();
        Assert.True(Input.PointerHeld);
        Assert.Equal(new Vector2(40, 50), Input.PointerPosition);
        bot.BeforeFrame();
        Assert.False(Input.PointerHeld);
        Assert.Null(bot.LastRule); // the tap's lift took the frame
    }

    [Fact]
    public void The_record_counts_a_level_when_its_end_is_followed_by_a_scene_load()
    {
        var record = new BotRecord();
        record.Saw(State.Running, 1);
        record.Saw(State.ReviveScreen, 1);
        record.Saw(State.EndGame, 1);
        record.Saw(null, 2);               // the restart loaded the next scene
        record.Saw(State.Running, 2);
        record.Saw(State.BallThrowing, 2);
        record.Saw(State.Default, 3);      // reloaded without an end (a restart request mid-run)
        Assert.Equal((1, 1, 1), (record.LevelsFinished, record.ThrowLinesReached, record.KnockDowns));
    }

    /// <summary>A rule as a feature would add one: it taps a point once.</summary>
    sealed class TapOnce(Vector2 at) : IBotRule
    {
        bool done;

        public bool Act(BotView view, BotFinger finger)
        {
            if (done) return false;
            done = finger.Tap(at);
            return true;
        }
    }
}
