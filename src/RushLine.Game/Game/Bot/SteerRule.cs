using System.Numerics;
using RushLine.Game.Flow;

namespace RushLine.Game.Bot;

/// <summary>
/// Runs with the joystick: the finger goes down at the joystick's anchor and slides towards the heading that
/// the planner picks, and stays down so that no stray release passes the ball. Before the run it drags
/// straight ahead, which is the first touch that starts the run. A less skilled thumb follows the eye late,
/// settles on a heading only now and then, and lands it a little off (<see cref="SteeringSkill"/>); a bot
/// that only holds forward keeps the drag straight ahead all the way.
/// </summary>
public sealed class SteerRule : IBotRule
{
    readonly BotSettings settings;
    readonly SteeringPlanner planner;
    // Headings decided and not yet reached by the thumb, with the moment each was decided.
    readonly Queue<(float at, float angle)> decided = new();
    TapTiming? hand;
    // Real seconds of steering so far, when the next heading is due, and the heading the thumb holds (radians).
    float clock, nextDecision, thumbAngle;

    public SteerRule(BotSettings settings)
    {
        this.settings = settings;
        planner = new SteeringPlanner(settings);
    }

    public SteeringPlanner Planner => planner;

    public bool Act(BotView view, BotFinger finger)
    {
        bool steering = view.IsRunning;
        // Through the hand-overs of a pass or a quick-time event the finger rests where it was.
        bool waiting = view.State is State.WaitForStart or State.PlayerSwitching or State.QTE or State.PlayerResurrect;
        if (!steering && !waiting)
        {
            Reset();
            return false;
        }
        if (!finger.Held)
        {
            finger.Hold(view.JoystickAnchor);
            return true;
        }
        if (steering)
        {
            finger.Hold(FingerFor(view, Steer(view)));
        }
        else if (view.State == State.WaitForStart)
        {
            finger.Hold(FingerFor(view, new Vector2(0f, 1f)));
        }
        return true;
    }

    /// <summary>The heading the thumb holds this frame: the latest one decided at least a reaction time ago.</summary>
    Vector2 Steer(BotView view)
    {
        if (settings.HoldsForward) return new Vector2(0f, 1f);
        var skill = SteeringSkill.Of(settings.Skill);
        if (clock >= nextDecision)
        {
            planner.Plan(view);
            float angle = planner.LastAngle;
            // The hand draws from its own generator, made on first need; it takes nothing from the game's.
            if (skill.HeadingSpread > 0f) angle += (hand ??= new TapTiming(settings, TapTiming.SteerStream)).Normal(0f, skill.HeadingSpread * MathF.PI / 180f);
            decided.Enqueue((clock, angle));
            nextDecision = clock + skill.DecisionInterval;
        }
        while (decided.Count > 0 && decided.Peek().at <= clock - skill.ReactionTime) thumbAngle = decided.Dequeue().angle;
        clock += view.FrameTime;
        return new Vector2(MathF.Sin(thumbAngle), MathF.Cos(thumbAngle));
    }

    /// <summary>Off the field: the next run starts from straight ahead with nothing decided.</summary>
    void Reset()
    {
        planner.Reset();
        decided.Clear();
        clock = nextDecision = thumbAngle = 0f;
    }

    /// <summary>The screen point that deflects the joystick along <paramref name="heading"/> (X across to the right, Y down-field is up the screen).</summary>
    public Vector2 FingerFor(BotView view, Vector2 heading) =>
        view.JoystickAnchor + heading * (view.JoystickReach * settings.Deflection);
}
