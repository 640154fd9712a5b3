/*
 * Feeds scripted views straight to the bot's Decide, with no scene running, and reads the answer
 * from the finger's position relative to the joystick anchor. Reaction is measured in frames by
 * FramesToSwerve and compared between skills, while the skill values themselves are checked for
 * their order. The last test covers the setting that holds forward whatever the view shows.
 */
using System.Numerics;
using RushLine.Game.Bot;
using RushLine.Game.Flow;

namespace RushLine.Tests.Game.Bot;

/// <summary>How the bot's steering depends on its skill, and the player who only holds forward.</summary>
public class SteeringSkillTests
{
    static readonly Vector2 Anchor = new(270, 200);

    /// <summary>
    /// One hit takes the carrier from 8 to 5, under the helmet speed of 6 but above the failing
    /// speed of 4, so an enemy is worth avoiding. Each call builds a new view, so enemies added to
    /// one do not appear in another.
    /// </summary>
    static BotView Running() => new()
    {
        State = State.Running,
        HasCarrier = true,
        Carrier = Vector3.Zero,
        CarrierSpeed = 8f,
        SpeedToLoseHelmet = 6f,
        SpeedToFail = 4f,
        SpeedPerEnemy = -3f,
        JoystickAnchor = Anchor,
        JoystickReach = 100f,
        FrameTime = 1f / 35f,
    };

    static BotActor Enemy(float x, float z) => new() { Position = new Vector3(x, 0, z), Speed = 6f, NoticeRange = 20f };

    /// <summary>
    /// Frames from an enemy's appearance a little right of the way until the thumb has swerved well left, after a
    /// second of open field (so the hand has settled). The hand's spread is seeded, so the count repeats.
    /// </summary>
    static int FramesToSwerve(BotSkill skill)
    {
        // The host is created only to reset the engine; seeding follows it and comes before the
        // bot, so each skill starts from the same random sequence.
        new RushLine.Engine.Hosting.HeadlessHost();
        RushLine.Engine.Core.GameRandom.Seed(3);
        var bot = new PlayerBot(new BotSettings { Skill = skill });
        var open = Running();
        for (int frame = 0; frame < 35; frame++) bot.Decide(open);
        var threat = Running();
        threat.Enemies.Add(Enemy(1.5f, 7f));
        // Counting starts at 1, so a swerve on the very first look at the enemy returns 1, the
        // value expected of the perfect player.
        for (int frame = 1; frame <= 70; frame++)
        {
            bot.Decide(threat);
            if (bot.Finger.Position.X - Anchor.X < -40f) return frame;
        }
        // No swerve within 70 frames gives a value too large for the callers' upper bounds, so the
        // test fails instead of passing on a false count.
        return int.MaxValue;
    }

    [Fact]
    public void The_thumb_turns_away_a_reaction_time_after_the_eye_sees_the_enemy_later_the_poorer_the_player()
    {
        int perfect = FramesToSwerve(BotSkill.Perfect), good = FramesToSwerve(BotSkill.Good), poor = FramesToSwerve(BotSkill.Poor);
        Assert.Equal(1, perfect);
        // Reaction time is in seconds, so times 35 it becomes frames; the upper bound of poor - 1
        // makes good strictly faster than poor.
        Assert.InRange(good, SteeringSkill.Of(BotSkill.Good).ReactionTime * 35f, poor - 1);
        Assert.InRange(poor, SteeringSkill.Of(BotSkill.Poor).ReactionTime * 35f, 35);
    }

    [Fact]
    public void A_poorer_player_reacts_later_reads_less_of_the_field_and_lands_his_heading_wider()
    {
        var (perfect, good, poor) = (SteeringSkill.Of(BotSkill.Perfect), SteeringSkill.Of(BotSkill.Good), SteeringSkill.Of(BotSkill.Poor));
        Assert.Equal(new SteeringSkill(0f, 1f, 0f, 0f), perfect);
        Assert.True(perfect.ReactionTime < good.ReactionTime && good.ReactionTime < poor.ReactionTime);
        Assert.True(perfect.HorizonShare > good.HorizonShare && good.HorizonShare > poor.HorizonShare);
        Assert.True(perfect.HeadingSpread < good.HeadingSpread && good.HeadingSpread < poor.HeadingSpread);
    }

    [Fact]
    public void Holding_forward_runs_straight_at_an_enemy_keeps_the_finger_down_for_a_pass_and_lets_a_ring_pass()
    {
        var bot = new PlayerBot(new BotSettings { HoldsForward = true });
        var view = Running();
        view.Enemies.Add(Enemy(0.5f, 6f));
        view.Allies.Add(new BotActor { Position = new Vector3(2, 0, 8), ShowsPassMarker = true });
        for (int frame = 0; frame < 20; frame++) bot.Decide(view);
        Assert.True(bot.Finger.Held);
        // The drag is the reach of 100 times a deflection of 0.9, with nothing sideways although
        // the enemy stands 0.5 to the right.
        Assert.Equal(Anchor + new Vector2(0f, 90f), bot.Finger.Position);
        Assert.IsType<SteerRule>(bot.LastRule);

        view.State = State.QTE;
        view.RingShown = true;
        // The ring is drawn exactly at its target scale, the best moment for a tap, and the finger
        // must still stay down.
        view.RingScale = view.RingTargetScale = 1f;
        bot.Decide(view);
        Assert.True(bot.Finger.Held);
        Assert.IsType<SteerRule>(bot.LastRule);
    }
}
