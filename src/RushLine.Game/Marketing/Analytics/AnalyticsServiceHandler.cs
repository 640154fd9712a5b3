/*
 * Turns level, session and design events into named fields and passes them to AnalyticsService.
 * Session events go through SendDesignEvent, which logs the event before sending it; level events
 * go straight to AddProgressionEvent, with the status telling start, complete and fail apart.
 * IsActivated only keeps Initialize from starting the service twice in a row.
 */
using System.Globalization;
using System.Text;
using RushLine.Engine.Analytics;
using RushLine.Engine.Diagnostics;

namespace Module.Analytics;

/// <summary>Starts the analytics service and sends it the level progression and design events.</summary>
public sealed class AnalyticsServiceHandler
{
    /// <summary>
    /// World and Phase are the same for each progression event, so only the level id between them
    /// tells levels apart.
    /// </summary>
    const string World = "World";
    const string Phase = "Phase";

    public bool IsActivated { get; set; }

    public void Initialize()
    {
        if (IsActivated) return;
        // No tracking authorisation to ask for on the desktop: the service starts at once.
        AnalyticsService.Initialize();
        // Set after the service call, so if that call throws, a later Initialize tries again.
        IsActivated = true;
    }

    public void Deinitialize() => IsActivated = false;

    public void SendDesignEvent(string eventName, Dictionary<string, object> eventParams)
    {
        DebugLogEvent(eventName, eventParams);
        AnalyticsService.AddDesignEvent(eventName, Fields(eventParams));
    }

    public void SendLevelStartEvent(int levelNumber, string levelId, LevelType levelType)
    {
        var fields = new List<KeyValuePair<string, object?>>
        {
            new("level_number", levelNumber),
            new("level_id", levelId),
            new("level_type", levelType),
        };
        AnalyticsService.AddProgressionEvent(ProgressionStatus.Start, World, levelId, Phase, fields);
    }

    /// <summary><paramref name="levelTime"/> is NaN when the level's start was not seen.</summary>
    public void SendLevelCompleteEvent(int levelNumber, string levelId, float levelTime, LevelResult levelResult, LevelType levelType, int? levelProgress = null) =>
        AnalyticsService.AddProgressionEvent(ProgressionStatus.Complete, World, levelId, Phase,
            EndFields(levelNumber, levelId, levelTime, levelResult, levelType, levelProgress));

    /// <summary>
    /// Carries the same fields as a completion and differs only in the status; levelResult comes
    /// from the caller and is not checked against it.
    /// </summary>
    public void SendLevelFailedEvent(int levelNumber, string levelId, float levelTime, LevelResult levelResult, LevelType levelType, int? levelProgress = null) =>
        AnalyticsService.AddProgressionEvent(ProgressionStatus.Fail, World, levelId, Phase,
            EndFields(levelNumber, levelId, levelTime, levelResult, levelType, levelProgress));

    public void SendSessionStartEvent(int sessionNumber) =>
        SendDesignEvent("session_start", new Dictionary<string, object> { ["session_number"] = sessionNumber });

    /// <summary>
    /// The time goes out as text with at most two decimals and a point in any locale; exact halves
    /// round to the even digit, so 0.125 becomes "0.12".
    /// </summary>
    public void SendSessionFinishEvent(int sessionNumber, float time) =>
        SendDesignEvent("session_finish", new Dictionary<string, object>
        {
            ["session_number"] = sessionNumber,
            ["time"] = Math.Round((double)time, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture),
        });

    public Dictionary<string, string> ToAttributionFormat(Dictionary<string, object> source)
    {
        var result = new Dictionary<string, string>();
        foreach (var (key, value) in source) result[key] = Text(value);
        return result;
    }

    /// <summary>
    /// Null parameters are allowed and log the event name alone.
    /// </summary>
    public void DebugLogEvent(string eventName, Dictionary<string, object>? eventParams)
    {
        var text = new StringBuilder("[Module.Analytics] Send event name = ").Append(eventName).Append(".\n");
        if (eventParams is not null)
            foreach (var (key, value) in eventParams) text.Append(key).Append('=').Append(Text(value)).Append(";\n");
        Log.Info(text.ToString());
    }

    /// <summary>
    /// A null levelProgress is sent as 100. levelTime passes through unchanged, NaN included.
    /// </summary>
    static List<KeyValuePair<string, object?>> EndFields(int levelNumber, string levelId, float levelTime, LevelResult levelResult, LevelType levelType, int? levelProgress) =>
    [
        new("level_number", levelNumber),
        new("level_id", levelId),
        new("level_type", levelType),
        new("level_time", levelTime),
        new("level_progress", levelProgress ?? 100),
        new("level_result", levelResult),
    ];

    /// <summary>
    /// Lazy: the pairs are read when the service enumerates them, so source must not change before
    /// then.
    /// </summary>
    static IEnumerable<KeyValuePair<string, object?>> Fields(Dictionary<string, object> source) =>
        source.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value));

    /// <summary>
    /// Gives enums by member name, numbers in invariant format and null as an empty string.
    /// EventsManager uses it for its log lines too.
    /// </summary>
    internal static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
