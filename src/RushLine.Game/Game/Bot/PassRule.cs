using RushLine.Game.Flow;

namespace RushLine.Game.Bot;

/// <summary>
/// Passes as a player does: when a teammate well ahead shows his pass marker, the finger leaves the joystick
/// (a release edge passes the ball to the nearest marked teammate).
/// </summary>
public sealed class PassRule : IBotRule
{
    readonly BotSettings settings;

    public PassRule(BotSettings settings) => this.settings = settings;

    public bool Act(BotView view, BotFinger finger)
    {
        if (settings.HoldsForward || !view.IsRunning || !finger.Held) return false;
        for (int i = 0; i < view.Allies.Count; i++)
        {
            var ally = view.Allies[i];
            if (ally.ShowsPassMarker && ally.Position.Z - view.Carrier.Z >= settings.PassLead)
            {
                finger.Release();
                return true;
            }
        }
        return false;
    }
}
