namespace RushLine.Game.Bot;

/// <summary>
/// Taps the quick-time ring as a player does: the thumb leaves the joystick when the ring appears, the eye
/// follows the ring closing on its target outline, and the tap comes when it looks close enough. How close
/// a player waits for, and how well he hits it, depends on his skill: each ring gets its own aim, drawn
/// around a little before the target with the skill's spread, so a poor player taps far too early or lets
/// the ring pass.
/// </summary>
public sealed class RingTapRule : IBotRule
{
    readonly BotSettings settings;
    readonly TapTiming dice;
    bool ringSeen;
    float startScale;
    float lastScale;
    float aim;

    public RingTapRule(BotSettings settings)
    {
        this.settings = settings;
        dice = new TapTiming(settings, TapTiming.RingStream);
    }

    /// <summary>Where on the ring's way this ring will be tapped: progress on the way in, negative once it grows back out.</summary>
    public float Aim => aim;

    public bool Act(BotView view, BotFinger finger)
    {
        // A player who only holds forward never takes his thumb off the joystick for a ring.
        if (!view.RingShown || settings.HoldsForward)
        {
            ringSeen = false;
            return false;
        }
        if (!ringSeen)
        {
            // A ring appears at its start size; that is the whole way it has to go.
            ringSeen = true;
            startScale = lastScale = view.RingScale;
            aim = DrawAim();
        }
        bool growing = view.RingScale > lastScale;
        lastScale = view.RingScale;
        if (finger.Held)
        {
            finger.Release();
            return true;
        }
        float way = startScale - view.RingTargetScale;
        float progress = way > 0f ? (view.RingScale - view.RingTargetScale) / way : 0f;
        float along = growing ? -progress : progress;
        if (along <= aim) finger.Tap(view.JoystickAnchor);
        return true;
    }

    /// <summary>The aim and spread of each skill, as progress of the ring (0 on target, 1 at its start).</summary>
    public static (float mean, float spread) AimOf(BotSkill skill) => skill switch
    {
        BotSkill.Perfect => (0.12f, 0.03f),
        BotSkill.Good => (0.1f, 0.16f),
        _ => (0.15f, 0.4f),
    };

    float DrawAim()
    {
        var (mean, spread) = AimOf(settings.Skill);
        return dice.Normal(mean, spread);
    }
}
