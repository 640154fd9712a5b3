using RushLine.Game.Flow;

namespace RushLine.Game.Bot;

/// <summary>When the run stops at the throw line the finger comes off the joystick, ready to tap the gauge.</summary>
public sealed class LiftRule : IBotRule
{
    public bool Act(BotView view, BotFinger finger)
    {
        if (view.State != State.BallThrowing || !finger.Held) return false;
        finger.Release();
        return true;
    }
}
