using System.Globalization;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Storage;

/// <summary>
/// The player's preferences: integers, floats and strings by key, held in memory and saved to
/// "prefs.json" in a folder. Saves are atomic (temporary file, flush to disk, rename), so a crash or a
/// killed process leaves either the old file or the new one, never half of one. One key holds one
/// value: setting it with another type replaces the old value; reading it as another type gives the default.
/// </summary>
public sealed class PreferencesStore : IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>The lock file that tells a second game on the same folder that the progress is in use.</summary>
    public const string LockFileName = "prefs.lock";

    /// <summary>
    /// A preferences file is a few hundred bytes; one far larger is not ours to trust, and reading it
    /// would cost memory and rewriting it on every save would cost time.
    /// </summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>How long a change may wait before <see cref="SaveIfDue"/> writes it.</summary>
    public const double SaveDelaySeconds = 0.5;

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    double? dirtySince;
    FileStream? folderLock;

    /// <summary>A store that lives in memory only (tests, or before the data folder is known).</summary>
    public PreferencesStore() { }

    /// <summary>
    /// A store on "prefs.json" in <paramref name="folder"/>, loaded now. An <paramref name="exclusive"/>
    /// store (the game's own) first claims the folder; when another game already holds it, this one still
    /// reads the progress but never writes it, and says so in <see cref="SaveProblem"/>.
    /// </summary>
    public PreferencesStore(string folder, bool exclusive = false)
    {
        Folder = Path.GetFullPath(folder);
        if (exclusive && !Claim()) return;
        Load();
    }

    /// <summary>Everything the store holds, in the file's own form (a replay keeps the progress it began from).</summary>
    public byte[] Export() => PreferencesFile.Encode(values);

    /// <summary>A store in memory only holding what <see cref="Export"/> gave; unlike a file on disk, any broken entry refuses it.</summary>
    /// <exception cref="FormatException">The bytes are not a whole preferences file; the message says why.</exception>
    public static PreferencesStore Import(byte[] bytes)
    {
        var store = new PreferencesStore();
        var faults = new List<string>();
        foreach (var (key, value) in PreferencesFile.Decode(bytes, faults)) store.values[key] = value;
        if (faults.Count > 0) throw new FormatException(faults[0]);
        return store;
    }

    public string? Folder { get; }
    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);
    string TempPath => FilePath + ".tmp";

    /// <summary>True while some change has not reached the file.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Why progress cannot be saved right now (said to the player), or null while saves work.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Counts the times saving started to fail, so a notice can show each new run of failures once.</summary>
    public int SaveProblemCount { get; private set; }

    /// <summary>Another game holds the folder: this store never writes.</summary>
    public bool InUseElsewhere { get; private set; }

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
        if (InUseElsewhere) return false;
        var bytes = PreferencesFile.Encode(values);
        if (TryWrite(bytes) is not { } failure) return Saved();
        // Progress matters more than the log: let the log give back its space, then try once more.
        if (IsOutOfSpace(failure) && Log.GiveBackDiskSpace() && TryWrite(bytes) is null) return Saved();
        if (SaveProblem is null)
        {
            // One warning per run of failures: a full disk would otherwise fill the log every half second.
            SaveProblem = Describe(failure);
            SaveProblemCount++;
            Log.Warning($"cannot save preferences to {FilePath}: {failure.Message}; keeping them in memory and retrying");
        }
        return false;
    }

    bool Saved()
    {
        if (SaveProblem is not null) Log.Info($"preferences saved to {FilePath} again");
        SaveProblem = null;
        MarkClean();
        return true;
    }

    Exception? TryWrite(byte[] bytes)
    {
        try
        {
            Write(bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            return e;
        }
    }

    // errno values the runtime carries in HResult on Unix (no space, quota exceeded, read-only file system),
    // and the Windows codes for a full disk.
    const int NoSpace = 28, QuotaExceeded = 122, ReadOnlyDisk = 30;
    const int DiskFull = unchecked((int)0x80070070), HandleDiskFull = unchecked((int)0x80070027);

    static bool IsOutOfSpace(Exception e) => e is IOException { HResult: NoSpace or QuotaExceeded or DiskFull or HandleDiskFull };

    /// <summary>The reason for the player, in plain words.</summary>
    string Describe(Exception e) => e switch
    {
        _ when IsOutOfSpace(e) => "the disk is full",
        IOException { HResult: ReadOnlyDisk } => "the disk is read-only",
        UnauthorizedAccessException => $"no permission to write in {LogPaths.Private(Folder!)}",
        _ => e.Message,
    };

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

    /// <summary>Takes the folder's lock file; false (and the store stays read-only) when another game holds it.</summary>
    bool Claim()
    {
        try
        {
            Directory.CreateDirectory(Folder!);
            folderLock = new FileStream(Path.Combine(Folder!, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            InUseElsewhere = true;
            SaveProblem = $"another RushLine is using {LogPaths.Private(Folder!)}";
            SaveProblemCount++;
            Log.Warning($"the progress in {Folder} is in use by another game; this one plays on without saving");
            LoadValues(FilePath!, keepAside: false);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot hold a lock file cannot hold a save either; the save says why.
            return true;
        }
    }

    // EWOULDBLOCK on Unix, a sharing violation on Windows.
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or unchecked((int)0x80070020);

    /// <summary>
    /// The problem with the preferences in <paramref name="folder"/> that must stop a start rather than be mended:
    /// a file saved by a later build, which this one would otherwise set aside and start afresh over.
    /// </summary>
    public static string? NewerFileIn(string folder)
    {
        string path = Path.Combine(folder, FileName);
        byte[] bytes;
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > MaxFileBytes) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return PreferencesFile.NewerVersion(bytes) is int version
            ? $"{path} was saved by a newer version of the game (file version {version}; this one reads {PreferencesFile.Version}); it is left as it is"
            : null;
    }

    void Load()
    {
        // A temporary file is only ever complete once it has been renamed; a leftover one is from a killed save.
        TryDelete(TempPath);
        LoadValues(FilePath!, keepAside: true);
    }

    void LoadValues(string path, bool keepAside)
    {
        if (!File.Exists(path)) return;
        string reason;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
                throw new FormatException($"it is {length / 1024} KB, more than the {MaxFileBytes / 1024} KB a preferences file may hold");
            var faults = new List<string>();
            foreach (var (key, value) in PreferencesFile.Decode(File.ReadAllBytes(path), faults)) values[key] = value;
            if (faults.Count == 0) return;
            foreach (var fault in faults) Log.Warning($"preferences file {path}: {fault}");
            // The mended values are written back; the file as it was stays beside it for a look.
            if (keepAside) CopyAside(path);
            MarkDirty();
            return;
        }
        catch (FormatException e) { reason = e.Message; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { reason = e.Message; }
        values.Clear();
        if (keepAside) KeepAside(path, reason);
        else Log.Warning($"preferences file {path} cannot be read ({reason}); starting with defaults");
    }

    static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int i = 2; File.Exists(aside) || Directory.Exists(aside); i++) aside = $"{path}.corrupt-{stamp}-{i}";
        return aside;
    }

    static void CopyAside(string path)
    {
        var aside = AsideName(path);
        try
        {
            File.Copy(path, aside);
            Log.Warning($"kept the preferences file as it was in {aside}; the rest of the progress is kept");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not keep a copy of the preferences file as {aside} ({e.Message}); the rest of the progress is kept");
        }
    }

    static void KeepAside(string path, string reason)
    {
        var aside = AsideName(path);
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

    /// <summary>Lets go of the folder's lock (on quit, and when the game switches stores).</summary>
    public void Dispose()
    {
        folderLock?.Dispose();
        folderLock = null;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the next save overwrites it */ }
    }
}
