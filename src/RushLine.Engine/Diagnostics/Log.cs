namespace RushLine.Engine.Diagnostics;

/// <summary>
/// The one log of the game. Lines go to the console (unless muted), to a rotating file once a
/// data folder is known, and to an in-memory ring that tests read.
/// </summary>
public static class Log
{
    const int RingSize = 4096;
    static readonly object gate = new();
    static readonly LogLine[] ring = new LogLine[RingSize];
    static long written;
    static LogFile? file;

    /// <summary>Lines below this level are dropped; RUSHLINE_LOG=debug in the environment keeps debug lines too.</summary>
    public static LogLevel MinimumLevel { get; set; } =
        string.Equals(Environment.GetEnvironmentVariable("RUSHLINE_LOG"), "debug", StringComparison.OrdinalIgnoreCase) ? LogLevel.Debug : LogLevel.Info;

    /// <summary>Console output; tests and the bench mute it.</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Raised for every line written, on the writing thread.</summary>
    public static event Action<LogLine>? Written;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var line = new LogLine(level, LogPaths.Private(message));
        lock (gate)
        {
            ring[written % RingSize] = line;
            written++;
            file?.Append(line);
        }
        if (ToConsole)
        {
            if (level >= LogLevel.Warning) Console.Error.WriteLine(line.ToString());
            else Console.WriteLine(line.ToString());
        }
        Written?.Invoke(line);
    }

    /// <summary>A mark to read the lines written after it with <see cref="Since"/>.</summary>
    public static long Mark() { lock (gate) return written; }

    /// <summary>The lines written since <paramref name="mark"/> (at most the last 4096).</summary>
    public static IReadOnlyList<LogLine> Since(long mark)
    {
        lock (gate)
        {
            long from = Math.Max(mark, Math.Max(0, written - RingSize));
            var lines = new List<LogLine>((int)(written - from));
            for (long i = from; i < written; i++) lines.Add(ring[i % RingSize]);
            return lines;
        }
    }

    /// <summary>Starts writing to a rotating file in <paramref name="folder"/>.</summary>
    public static void OpenFile(string folder)
    {
        lock (gate)
        {
            file?.Dispose();
            file = LogFile.TryOpen(folder);
        }
    }

    /// <summary>
    /// Called when a save lacks room: the log file stops and gives up its old files (the log folder is
    /// usually on the same disk as the progress). True when there was a log file to give space back.
    /// </summary>
    public static bool GiveBackDiskSpace()
    {
        lock (gate)
        {
            if (file is null) return false;
            file.GiveBackSpace();
            return true;
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
