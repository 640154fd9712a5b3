using System.Numerics;
using RushLine.Game.Flow;
using RushLine.UI;

namespace RushLine.Game.Bot;

/// <summary>
/// Answers the windows at the end of a run by their buttons on screen: NEXT after a win, RESTART after a
/// loss, and, when its settings say so, REVIVE on the revive card and SKIP on a lost level. An advert that
/// gives no reward leaves the window up; after a second try the bot declines or restarts instead.
/// </summary>
public sealed class WindowButtonsRule : IBotRule
{
    const int TriesPerAdvert = 2;

    readonly BotSettings settings;
    readonly ButtonReaction reaction;
    int reviveTries, skipTries;

    public WindowButtonsRule(BotSettings settings)
    {
        this.settings = settings;
        reaction = new ButtonReaction(settings);
    }

    public bool Act(BotView view, BotFinger finger)
    {
        if (view.State is not (State.ReviveScreen or State.EndGame))
        {
            reaction.Forget();
            reviveTries = skipTries = 0;
            return false;
        }
        if (Choose(view.State.Value) is not { } caption || !ScreenButtons.TryFind(caption, out var point))
        {
            reaction.Forget();
            // Nothing to tap yet: the finger rests off the screen's buttons.
            if (finger.Held) finger.Release();
            return true;
        }
        if (!reaction.TapWhenReady(caption, point, finger)) return true;
        if (caption == RevivePopupBuilder.ReviveCaption) reviveTries++;
        if (caption == ResultWindowBuilder.SkipCaption) skipTries++;
        return true;
    }

    /// <summary>The caption to look for now, by what a player would want from the window up.</summary>
    string? Choose(State state)
    {
        if (state == State.ReviveScreen)
        {
            bool revive = settings.TakesRevive && reviveTries < TriesPerAdvert && ScreenButtons.Shows(RevivePopupBuilder.ReviveCaption);
            return revive ? RevivePopupBuilder.ReviveCaption : RevivePopupBuilder.DeclineCaption;
        }
        if (ScreenButtons.Shows(ResultWindowBuilder.NextCaption)) return ResultWindowBuilder.NextCaption;
        if (settings.TakesSkip && skipTries < TriesPerAdvert && ScreenButtons.Shows(ResultWindowBuilder.SkipCaption)) return ResultWindowBuilder.SkipCaption;
        return ResultWindowBuilder.RestartCaption;
    }
}
