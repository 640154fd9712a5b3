/*
 * Gathers each event's values in a new dictionary and passes it to Send, which logs it and then
 * hands the same dictionary to AnalyticsService. Level events start from LevelRecord and advert
 * events from AdRecord; the finish and watch events add their own keys on top. LvlEvents reports
 * levels here through Instance. Advert and skin enums are stored by member name, so renaming a
 * member changes the recorded data.
 */
using System.Text;
using RushLine.Engine.Analytics;
using RushLine.Engine.Diagnostics;
using RushLine.Meta;

namespace Lumo.Analytics;

/// <summary>
/// Builds the game's named event records (levels, adverts, skins), writes each to the log and to the
/// events file.
/// </summary>
public sealed class EventsManager
{
    static EventsManager? instance;

    EventsManager() { }

    /// <summary>
    /// Created on first use and then kept; the private constructor leaves this as the only way to
    /// get one from outside.
    /// </summary>
    public static EventsManager Instance => instance ??= new EventsManager();

    public static class AdsType
    {
        public const string inter = "interstitial";
        public const string rewarded = "rewarded";
    }

    public static class Available
    {
        public const string success = "success";
        public const string not_available = "not_available";
    }

    public void SendLevelStart(int level_number, string level_name, int level_count, int level_loop, bool level_random, string level_diff) =>
        Send("level_start", LevelRecord(level_number, level_name, level_count, level_loop, level_diff));

    /// <summary><paramref name="time"/> is whole seconds, or <see cref="LvlEvents.UnknownTime"/> when the start was not seen.</summary>
    public void SendLevelFinish(int level_number, string level_name, int level_count, int level_loop, string level_result, int time, int progress, bool level_random, string level_diff)
    {
        var record = LevelRecord(level_number, level_name, level_count, level_loop, level_diff);
        record["result"] = level_result;
        // An unseen start (-1) is stored as null so that it cannot be read as a duration, while 0
        // stays 0, a level finished in under a second.
        record["time"] = time == LvlEvents.UnknownTime ? null : time;
        record["progress"] = progress;
        Send("level_finish", record);
    }

    public void VideoAdsAvailable(AdType type, string placement, AdResult result, bool connection) =>
        Send("video_ads_available", AdRecord(type, placement, result.ToString(), connection));

    public void VideoAdsStarted(AdType type, string placement, AdResult result, bool connection) =>
        Send("video_ads_started", AdRecord(type, placement, result.ToString(), connection));

    public void VideoAdsWatch(AdType type, string placement, AdWatchResult result, bool connection, int level)
    {
        var record = AdRecord(type, placement, result.ToString(), connection);
        record["level_number"] = level;
        Send("video_ads_watch", record);
    }

    public void SkinUnlock(SkinSlot type, string skinName, UnlockType unlockType) =>
        Send("skin_unlock", new()
        {
            ["skin_type"] = type.ToString(),
            ["skin_name"] = skinName,
            ["unlock_type"] = unlockType.ToString(),
        });

    /// <summary>
    /// Null values are logged as "unknown", since Text would turn them into nothing; the record
    /// itself keeps the null.
    /// </summary>
    public void DebugLogEventsData(Dictionary<string, object?> record)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in record) text.Append(' ').Append(key).Append(Module.Analytics.AnalyticsServiceHandler.Text(value ?? "unknown"));
        Log.Info($"SendEvent: {text}");
    }

    /// <summary>
    /// Logging comes first, so the log shows the event even if adding the record throws.
    /// </summary>
    void Send(string name, Dictionary<string, object?> record)
    {
        DebugLogEventsData(record);
        AnalyticsService.AddRecord(name, record);
    }

    /// <summary>
    /// level_current is read from PlayerData at the moment of sending, so it can differ from the
    /// level_number passed in once the player's progress has moved on.
    /// </summary>
    static Dictionary<string, object?> LevelRecord(int level_number, string level_name, int level_count, int level_loop, string level_diff) => new()
    {
        ["level_number"] = level_number,
        ["level_current"] = PlayerData.Instance.CurrentLevel,
        ["level_name"] = level_name,
        ["level_count"] = level_count,
        ["level_diff"] = level_diff,
        ["level_loop"] = level_loop,
    };

    /// <summary>
    /// The result arrives as text because callers take it from two enums, AdResult and
    /// AdWatchResult. The connection is stored as the word "True" or "False", not as a boolean.
    /// </summary>
    static Dictionary<string, object?> AdRecord(AdType type, string placement, string result, bool connection) => new()
    {
        ["ad_type"] = type.ToString(),
        ["placement"] = placement,
        ["result"] = result,
        ["connection"] = connection ? "True" : "False",
    };
}
