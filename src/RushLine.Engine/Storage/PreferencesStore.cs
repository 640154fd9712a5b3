using System.Globalization;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Storage;

/// <summary>
/// The player's preferences: integers, floats and strings by key, held in memory and saved to
/// "prefs.json" in a folder. Saves are atomic (temporary file, flush to disk, rename), so a crash or a
/// killed process leaves either the old file or the new one, never half of one. One key holds one
/// value: setting it with another type replaces the old value; reading it as another type gives the default.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    /// <summary>How long a change may wait before <see cref="SaveIfDue"/> writes it.</summary>
    public const double SaveDelaySeconds = 0.5;

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    double? dirtySince;
    bool failing;

    /// <summary>A store that lives in memory only (tests, or before the data folder is known).</summary>
    public PreferencesStore() { }

    /// <summary>A store on "prefs.json" in <paramref name="folder"/>, loaded now.</summary>
    public PreferencesStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Load();
    }

    /// <summary>Everything the store holds, in the file's own form (a replay keeps the progress it began from).</summary>
    public byte[] Export() => PreferencesFile.Encode(values);

    /// <summary>A store in memory only holding what <see cref="Export"/> gave.</summary>
    /// <exception cref="FormatException">The bytes are not a preferences file; the message says why.</exception>
    public static PreferencesStore Import(byte[] bytes)
    {
        var store = new PreferencesStore();
        foreach (var (key, value) in PreferencesFile.Decode(bytes)) store.values[key] = value;
        return store;
    }

    public string? Folder { get; }
    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);
    string TempPath => FilePath + ".tmp";

    /// <summary>True while some change has not reached the file.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => Get(key) is int v ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Get(key) is float v ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => Get(key) is string v ? v : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key) => Get(key) is not null;

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        MarkDirty();
    }

    /// <summary>Deletes every key but <paramref name="kept"/> (a progress reset keeps the player's settings).</summary>
    public void DeleteAllExcept(IReadOnlyCollection<string> kept)
    {
        int before = values.Count;
        foreach (var key in values.Keys.Where(k => !kept.Contains(k)).ToList()) values.Remove(key);
        if (values.Count != before) MarkDirty();
    }

    object? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.GetValueOrDefault(key);
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        MarkDirty();
    }

    void MarkDirty() => IsDirty = true;

    /// <summary>
    /// Called once per frame with unscaled real time. The first call that finds a change pending stamps
    /// it; the store is saved once <see cref="SaveDelaySeconds"/> have passed since that stamp, so a
    /// burst of changes costs one write. A failed save is retried after the same delay.
    /// </summary>
    public void SaveIfDue(double nowSeconds)
    {
        if (!IsDirty) return;
        dirtySince ??= nowSeconds;
        if (nowSeconds - dirtySince.Value < SaveDelaySeconds) return;
        if (!Save()) dirtySince = nowSeconds;
    }

    /// <summary>Writes pending changes now (on quit). Returns false when the write failed; the changes stay pending.</summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        if (FilePath is null)
        {
            MarkClean();
            return true;
        }
        try
        {
            Write(PreferencesFile.Encode(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning per run of failures: a full disk would otherwise fill the log every half second.
            if (!failing) Log.Warning($"cannot save preferences to {FilePath}: {e.Message}; keeping them in memory and retrying");
            failing = true;
            TryDelete(TempPath);
            return false;
        }
        if (failing) Log.Info($"preferences saved to {FilePath} again");
        failing = false;
        MarkClean();
        return true;
    }

    void MarkClean()
    {
        IsDirty = false;
        dirtySince = null;
    }

    void Write(byte[] bytes)
    {
        Directory.CreateDirectory(Folder!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath!, overwrite: true);
    }

    void Load()
    {
        // A temporary file is only ever complete once it has been renamed; a leftover one is from a killed save.
        TryDelete(TempPath);
        var path = FilePath!;
        if (!File.Exists(path)) return;
        string reason;
        try
        {
            foreach (var (key, value) in PreferencesFile.Decode(File.ReadAllBytes(path))) values[key] = value;
            return;
        }
        catch (FormatException e) { reason = e.Message; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { reason = e.Message; }
        values.Clear();
        KeepAside(path, reason);
    }

    static void KeepAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int i = 2; File.Exists(aside) || Directory.Exists(aside); i++) aside = $"{path}.corrupt-{stamp}-{i}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"preferences file {path} cannot be read ({reason}); kept it as {aside} and starting with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"preferences file {path} cannot be read ({reason}) nor kept aside as {aside} ({e.Message}); " +
                        "starting with defaults, and the next save replaces it");
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the next save overwrites it */ }
    }
}
