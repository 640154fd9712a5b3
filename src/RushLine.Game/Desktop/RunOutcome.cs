using System.Globalization;
using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Game.Desktop;

/// <summary>Where a run stands, in one line a replay can compare: the scene, the gameplay step, the score, the coins and the level.</summary>
public static class RunOutcome
{
    public static string Describe()
    {
        string scene = SceneManager.ActiveScene?.Name ?? "(none)";
        string state = GameRoot.HasInstance ? GameRoot.Instance.CurrentState.ToString() : "-";
        int score = ScoreCounter.HasInstance ? ScoreCounter.Instance.Score : 0;
        var player = PlayerData.Instance;
        return string.Create(CultureInfo.InvariantCulture,
            $"scene {scene}, state {state}, score {score}, coins {player.Coins}, level {player.CurrentLevel + 1}, frame {Time.FrameCount}");
    }
}
