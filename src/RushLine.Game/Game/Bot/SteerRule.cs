using System.Numerics;
using RushLine.Game.Flow;

namespace RushLine.Game.Bot;

/// <summary>
/// Runs with the joystick: the finger goes down at the joystick's anchor and slides towards the heading that
/// the planner picks, and stays down so that no stray release passes the ball. Before the run it drags
/// straight ahead, which is the first touch that starts the run.
/// </summary>
public sealed class SteerRule : IBotRule
{
    readonly BotSettings settings;
    readonly SteeringPlanner planner;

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
            planner.Reset();
            return false;
        }
        if (!finger.Held)
        {
            finger.Hold(view.JoystickAnchor);
            return true;
        }
        if (steering)
        {
            finger.Hold(FingerFor(view, planner.Plan(view)));
        }
        else if (view.State == State.WaitForStart)
        {
            finger.Hold(FingerFor(view, new Vector2(0f, 1f)));
        }
        return true;
    }

    /// <summary>The screen point that deflects the joystick along <paramref name="heading"/> (X across to the right, Y down-field is up the screen).</summary>
    public Vector2 FingerFor(BotView view, Vector2 heading) =>
        view.JoystickAnchor + heading * (view.JoystickReach * settings.Deflection);
}
