namespace RushLine.Game.Bot;

/// <summary>
/// One thing the bot knows how to do with its finger, such as steering with the joystick or tapping a ring.
/// Each frame the bot asks its rules in order; the first that acts has the finger for that frame. A feature
/// teaches the bot its taps by adding a rule (<see cref="BotRules.Default"/>).
/// </summary>
public interface IBotRule
{
    /// <summary>Looks at <paramref name="view"/> and, when this rule has something to do, moves <paramref name="finger"/> and returns true.</summary>
    bool Act(BotView view, BotFinger finger);
}
