using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Routines;
using RushLine.Game.Flow;

namespace RushLine.UI;

/// <summary>
/// Stand-in until the result window is built: it shows nothing and, after a moment, goes on as a
/// player would: on from a win (<see cref="EndGame.WinResult"/>), restart after a loss
/// (<see cref="GameRoot.Restart"/>). A later show replaces a pending one, as a window's new content would.
/// </summary>
public sealed class ResultWindow : Behaviour
{
    /// <summary>Real seconds before the stand-in goes on.</summary>
    public float ContinueDelay = 1f;

    [NonSerialized] int showing;

    public void Show(int score)
    {
        Log.Info($"ResultWindow stand-in: win screen, score {score}.");
        GoOnLater(++showing, () => GameRoot.Instance.EndGameState.WinResult()).Forget();
    }

    public void ShowLose(bool canSkip)
    {
        Log.Info($"ResultWindow stand-in: loss screen, skip {(canSkip ? "offered" : "not offered")}.");
        GoOnLater(++showing, () => GameRoot.Instance.Restart()).Forget();
    }

    async GameTask GoOnLater(int shown, Action next)
    {
        await GameTask.Delay((int)(ContinueDelay * 1000), realTime: true);
        if (shown == showing) next();
    }
}
