using System.Text;
using System.Text.Json;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Analytics;

/// <summary>
/// Our analytics service: progression and design events, and the game's own event records, each written
/// as one JSON line (a monotonic timestamp on the game's real clock, the session id, the event) to the events file in the data
/// folder, plus the remote configuration read from the data folder. Without <see cref="Open"/> (tests) the
/// lines are only kept in memory. Its notifications arrive on the main thread.
/// </summary>
public static class AnalyticsService
{
    const int RecentCount = 512;
    static readonly Queue<string> recent = new();
    static readonly Action tick = Tick;
    static EventLog? file;
    static RemoteConfig remoteConfig = RemoteConfig.Empty;
    static bool updatePending, faultReported;
    static long sequence;

    /// <summary>The remote configuration has been fetched; raised on the main thread after <see cref="Initialize"/>.</summary>
    public static event Action? OnRemoteConfigsUpdated;

    public static bool IsInitialized { get; private set; }

    /// <summary>Eight hex digits naming this run of the game in every line.</summary>
    public static string SessionId { get; private set; } = NewSessionId();

    /// <summary>The data folder in use, or null when events stay in memory.</summary>
    public static string? Folder { get; private set; }

    /// <summary>The last lines written, oldest first.</summary>
    public static IReadOnlyCollection<string> Recent => recent;

    /// <summary>Starts writing events into <paramref name="folder"/> and reads its remote configuration.</summary>
    public static void Open(string folder)
    {
        Close();
        Folder = folder;
        file = new EventLog(folder);
    }

    /// <summary>Writes out what is queued and goes back to memory only, with a fresh session; the next start reads the configuration again.</summary>
    public static void Close()
    {
        file?.Dispose();
        file = null;
        Folder = null;
        recent.Clear();
        remoteConfig = RemoteConfig.Empty;
        IsInitialized = updatePending = faultReported = false;
        OnRemoteConfigsUpdated = null;
        SessionId = NewSessionId();
        sequence = 0;
    }

    /// <summary>Starts the service: the remote configuration is read now and announced in the next frame.</summary>
    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (Folder is not null)
        {
            remoteConfig = RemoteConfig.Load(Folder, out string? problem);
            if (problem is not null) Log.Warning(problem);
        }
        updatePending = true;
        EngineLoop.AddSystem(FramePhase.Update, tick);
        Write("session", null, w => w.WriteString("platform", Platform.Name));
    }

    /// <summary>Replaces the remote configuration (tests, tools) and announces it in the next frame.</summary>
    public static void SetRemoteConfig(RemoteConfig config)
    {
        remoteConfig = config;
        updatePending = true;
        EngineLoop.AddSystem(FramePhase.Update, tick);
    }

    public static string GetRemoteConfigsValueAsString(string key, string defaultValue) => remoteConfig.Get(key, defaultValue);

    public static void AddProgressionEvent(ProgressionStatus status, string progression1, string progression2, string progression3,
        IEnumerable<KeyValuePair<string, object?>> fields) =>
        Write("progression", fields, w =>
        {
            w.WriteString("status", status.ToString().ToLowerInvariant());
            w.WriteStartArray("progression");
            w.WriteStringValue(progression1);
            w.WriteStringValue(progression2);
            w.WriteStringValue(progression3);
            w.WriteEndArray();
        });

    public static void AddDesignEvent(string eventId, IEnumerable<KeyValuePair<string, object?>>? fields) =>
        Write("design", fields, w => w.WriteString("id", eventId));

    /// <summary>A record of the game's own (level, advert and skin events), named by <paramref name="name"/>.</summary>
    public static void AddRecord(string name, IEnumerable<KeyValuePair<string, object?>> fields) =>
        Write("record", fields, w => w.WriteString("name", name));

    static void Write(string kind, IEnumerable<KeyValuePair<string, object?>>? fields, Action<Utf8JsonWriter> body)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            // The game's real clock: it never runs backwards, and in a headless run it is the run's own time.
            w.WriteNumber("t", Math.Round(Time.UnscaledTime, 3));
            w.WriteString("session", SessionId);
            w.WriteNumber("seq", ++sequence);
            w.WriteString("utc", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("event", kind);
            body(w);
            if (fields is not null)
            {
                w.WriteStartObject("fields");
                foreach (var (key, value) in fields) WriteValue(w, key, value);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        string line = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        if (recent.Count == RecentCount) recent.Dequeue();
        recent.Enqueue(line);
        file?.Append(line);
    }

    static void WriteValue(Utf8JsonWriter w, string key, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(key); break;
            case bool b: w.WriteBoolean(key, b); break;
            case int i: w.WriteNumber(key, i); break;
            case long l: w.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): w.WriteNumber(key, d); break;
            case float or double: w.WriteNull(key); break;
            default: w.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    static void Tick()
    {
        if (file?.Fault is { } fault && !faultReported)
        {
            faultReported = true;
            Log.Warning(fault);
        }
        if (!updatePending) return;
        updatePending = false;
        Log.Info(remoteConfig.Values.Count == 0
            ? "remote configuration: none found, the defaults hold"
            : $"remote configuration: {remoteConfig}");
        OnRemoteConfigsUpdated?.Invoke();
    }

    static string NewSessionId() => Convert.ToHexString(BitConverter.GetBytes(Random.Shared.Next())).ToLowerInvariant();
}
