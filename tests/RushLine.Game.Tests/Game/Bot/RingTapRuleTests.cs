using System.Numerics;
using RushLine.Game.Bot;
using RushLine.Game.Flow;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot's taps on a quick-time ring, judged only from the ring it sees drawn.</summary>
public class RingTapRuleTests
{
    const float Start = 2.4f, Target = 1f, Success = 0.3f;
    const int FramesPerWay = 38; // about 1.1 s at 35 frames a second

    static BotView Ring(float scale) => new()
    {
        State = State.QTE,
        RingShown = true,
        RingScale = scale,
        RingTargetScale = Target,
        JoystickAnchor = new Vector2(270, 200),
    };

    /// <summary>The ring's scale in frame <paramref name="frame"/> of a prompt: in with an ease-out, back out the same way.</summary>
    static float ScaleAt(int frame)
    {
        int k = frame % (2 * FramesPerWay);
        float t = k < FramesPerWay ? k / (float)FramesPerWay : 2f - k / (float)FramesPerWay;
        float eased = 1f - (1f - t) * (1f - t);
        return Start + (Target - Start) * eased;
    }

    /// <summary>Plays one ring for two shrinks and growths; the ring's progress when the finger came down, or null when it never did.</summary>
    static float? PlayRing(PlayerBot bot)
    {
        for (int frame = 0; frame < 4 * FramesPerWay; frame++)
        {
            float scale = ScaleAt(frame);
            bot.Finger.FinishTap();
            bot.Decide(Ring(scale));
            if (bot.Finger.IsTapping) return (scale - Target) / (Start - Target);
        }
        return null;
    }

    static float SuccessShare(BotSkill skill, int rings = 300)
    {
        var bot = new PlayerBot(new BotSettings { Skill = skill });
        int won = 0;
        for (int i = 0; i < rings; i++)
        {
            if (PlayRing(bot) is float progress && progress <= Success) won++;
            bot.Decide(new BotView { State = State.Running }); // the ring goes away
        }
        return won / (float)rings;
    }

    [Fact]
    public void The_finger_leaves_the_joystick_when_a_ring_appears_and_taps_near_the_target()
    {
        var bot = new PlayerBot(new BotSettings { Skill = BotSkill.Perfect });
        bot.Finger.Hold(new Vector2(270, 200));

        bot.Decide(Ring(Start));
        Assert.False(bot.Finger.Held);
        var progress = PlayRing(bot);

        Assert.NotNull(progress);
        Assert.InRange(progress.Value, 0f, Success);
    }

    [Fact]
    public void Without_a_ring_the_rule_leaves_the_finger_to_the_others()
    {
        var rule = new RingTapRule(new BotSettings());
        var finger = new BotFinger();
        finger.Hold(new Vector2(10, 10));

        Assert.False(rule.Act(new BotView { State = State.QTE }, finger));
        Assert.True(finger.Held);
    }

    [Fact]
    public void Skill_spreads_the_taps_as_players_differ()
    {
        float perfect = SuccessShare(BotSkill.Perfect), good = SuccessShare(BotSkill.Good), poor = SuccessShare(BotSkill.Poor);

        Assert.True(perfect >= 0.97f, $"perfect {perfect}");
        Assert.InRange(good, 0.6f, 0.95f);
        Assert.True(poor < good - 0.15f, $"poor {poor}, good {good}");
        Assert.True(poor > 0.2f, $"poor {poor}");
    }
}
