using System.Numerics;

namespace RushLine.Game.Bot;

/// <summary>
/// Nudges the flying ball back over the lane: the finger goes down for the joystick and slides to the side
/// the ball should move to, harder the farther it is heading from the middle; over the middle it lifts.
/// </summary>
public sealed class FlightSteerRule : IBotRule
{
    /// <summary>How far ahead the bot judges the ball's drift, in seconds, and the drift it lets be.</summary>
    const float Anticipation = 0.5f, Slack = 0.4f, FullDeflectionAt = 3f;

    readonly BotSettings settings;
    Vector3 lastBall;
    bool seen;

    public FlightSteerRule(BotSettings settings) => this.settings = settings;

    public bool Act(BotView view, BotFinger finger)
    {
        if (!view.BallInFlight)
        {
            seen = false;
            return false;
        }
        var ball = view.FlyingBall;
        float driftPerSecond = seen ? (ball.X - lastBall.X) / view.FrameTime : 0f;
        lastBall = ball;
        seen = true;
        float heading = ball.X + driftPerSecond * Anticipation;
        if (MathF.Abs(heading) < Slack)
        {
            if (finger.Held) finger.Release();
            return true;
        }
        if (!finger.Held)
        {
            finger.Hold(view.JoystickAnchor);
            return true;
        }
        float push = Math.Clamp(-heading / FullDeflectionAt, -1f, 1f);
        finger.Hold(view.JoystickAnchor + new Vector2(push, 0f) * (view.JoystickReach * settings.Deflection));
        return true;
    }
}
