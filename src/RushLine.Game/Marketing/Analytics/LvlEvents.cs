using Module.Analytics;
using RushLine.Core.Util;
using RushLine.Engine.Core;

namespace Lumo.Analytics;

/// <summary>
/// The gameplay scene's reports of a level's start and end, to the event records and the analytics
/// service. Level times are measured on the game's real clock, which never runs backwards, so a changed
/// system clock cannot make them negative or huge.
/// </summary>
public sealed class LvlEvents : SceneSingleton<LvlEvents>
{
    /// <summary>The time of a level whose start was not seen.</summary>
    public const int UnknownTime = -1;

    const string Difficulty = "standart";

    /// <summary>Real seconds (unscaled) at the last level start; null before the first.</summary>
    [NonSerialized] public double? _lvlStartTime;

    public void LevelStart(int level_number, int level_count, int loop_count, string levelName)
    {
        _lvlStartTime = Time.UnscaledTime;
        EventsManager.Instance.SendLevelStart(level_number, levelName, level_count, loop_count, false, Difficulty);
        AnalyticsManager.ServiceHandler.SendLevelStartEvent(level_number, LevelId(level_number), LevelType.Common);
    }

    /// <summary><paramref name="place"/> is not used.</summary>
    public void LevelFinished(bool won, int place, int level_number, int level_count, int loop_level, string levelName)
    {
        int levelTime = _lvlStartTime is double start ? (int)Math.Floor(Time.UnscaledTime - start) : UnknownTime;
        EventsManager.Instance.SendLevelFinish(level_number, levelName, level_count, loop_level, won ? "win" : "lose", levelTime,
            won ? 100 : 1, false, Difficulty);
        string levelId = LevelId(level_number);
        float seconds = levelTime == UnknownTime ? float.NaN : levelTime;
        var handler = AnalyticsManager.ServiceHandler;
        if (won) handler.SendLevelCompleteEvent(level_number, levelId, seconds, LevelResult.Win, LevelType.Common);
        else handler.SendLevelFailedEvent(level_number, levelId, seconds, LevelResult.Lose, LevelType.Common);
    }

    static string LevelId(int levelNumber) => levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
