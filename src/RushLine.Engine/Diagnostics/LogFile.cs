namespace RushLine.Engine.Diagnostics;

/// <summary>
/// "rushline.log" in the data folder; at start and past <see cref="MaxBytes"/> the file rolls over to
/// "rushline.1.log" .. "rushline.3.log" so it never grows without bound. The log is the least precious
/// thing on the disk: it pauses while less than <see cref="ReserveBytes"/> are free (the player's progress
/// needs that room), and no failure of its own ever reaches the game.
/// </summary>
sealed class LogFile : IDisposable
{
    const long MaxBytes = 1 << 20;
    const int Keep = 3;

    /// <summary>Room kept free for saves: as much as the largest preferences file.</summary>
    internal const long ReserveBytes = 1 << 20;

    /// <summary>Free space is looked at again after this much text, and every so many lines while paused.</summary>
    const long CheckEveryBytes = 16 << 10;
    const int CheckEveryLinesPaused = 200;

    readonly string folder;
    readonly Func<string, long> freeSpace;
    readonly Func<string, Stream> openStream;
    StreamWriter? writer;
    long sinceCheck = long.MaxValue;
    int pausedLines;
    bool paused;

    LogFile(string folder, Func<string, long> freeSpace, Func<string, Stream> openStream)
    {
        this.folder = folder;
        this.freeSpace = freeSpace;
        this.openStream = openStream;
        if (HasRoom()) Roll();
        else paused = true;
    }

    /// <summary>
    /// The log file in <paramref name="folder"/>, or null (with a line on the console) when none can be kept
    /// there. Tests stand in for the disk with <paramref name="freeSpace"/> and <paramref name="openStream"/>.
    /// </summary>
    public static LogFile? TryOpen(string folder, Func<string, long>? freeSpace = null, Func<string, Stream>? openStream = null)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new LogFile(folder, freeSpace ?? FreeSpace, openStream ?? OpenAppend);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] cannot write the log file in {LogPaths.Private(folder)}: {e.Message}");
            return null;
        }
    }

    public bool IsPaused => paused;

    string PathOf(int index) => Path.Combine(folder, index == 0 ? "rushline.log" : $"rushline.{index}.log");

    /// <summary>Moves the current file down the line of old ones; a failure only costs old lines.</summary>
    void Roll()
    {
        Close();
        try
        {
            if (!File.Exists(PathOf(0))) return;
            File.Delete(PathOf(Keep));
            for (int i = Keep - 1; i >= 0; i--)
                if (File.Exists(PathOf(i))) File.Move(PathOf(i), PathOf(i + 1), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the next file appends to the old one */ }
    }

    public void Append(LogLine line)
    {
        if (paused)
        {
            if (++pausedLines < CheckEveryLinesPaused) return;
            pausedLines = 0;
            if (!HasRoom()) return;
            paused = false;
        }
        else if (sinceCheck >= CheckEveryBytes)
        {
            if (!HasRoom())
            {
                Pause($"less than {ReserveBytes >> 10} KB free");
                return;
            }
            sinceCheck = 0;
        }
        try
        {
            writer ??= Open();
            string text = $"{DateTime.UtcNow:O} {line}";
            writer.WriteLine(text);
            sinceCheck += text.Length + 1;
            if (writer.BaseStream.Length > MaxBytes) Roll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Pause(e.Message);
        }
    }

    StreamWriter Open() => new(openStream(PathOf(0))) { AutoFlush = true };

    static Stream OpenAppend(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    bool HasRoom()
    {
        sinceCheck = 0;
        try
        {
            return freeSpace(folder) >= ReserveBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true; // nothing is known; a failed write pauses it anyway
        }
    }

    void Pause(string why)
    {
        Close();
        if (!paused) Console.Error.WriteLine($"[Warning] the log file in {LogPaths.Private(folder)} pauses: {why}");
        paused = true;
        pausedLines = 0;
    }

    /// <summary>Stops writing and deletes the old files, so a save that lacks room can have theirs.</summary>
    public void GiveBackSpace()
    {
        Pause("the player's progress needs the room");
        for (int i = 1; i <= Keep; i++)
        {
            try { File.Delete(PathOf(i)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* nothing more to give */ }
        }
    }

    void Close()
    {
        var w = writer;
        writer = null;
        if (w is null) return;
        try
        {
            w.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk refuses the last buffered bytes; the stream is closed all the same.
            try { w.BaseStream.Dispose(); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { /* nothing more can be done */ }
        }
    }

    public void Dispose() => Close();

    static long FreeSpace(string folder) => new DriveInfo(folder).AvailableFreeSpace;
}
