namespace RushLine.Engine.Diagnostics;

/// <summary>
/// "rushline.log" in the data folder; at start and past <see cref="MaxBytes"/> the file rolls over to
/// "rushline.1.log" .. "rushline.3.log" so it never grows without bound.
/// </summary>
sealed class LogFile : IDisposable
{
    const long MaxBytes = 1 << 20;
    const int Keep = 3;
    readonly string folder;
    StreamWriter writer;

    LogFile(string folder)
    {
        this.folder = folder;
        Roll();
        writer = Open();
    }

    public static LogFile? TryOpen(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new LogFile(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] cannot write the log file in {folder}: {e.Message}");
            return null;
        }
    }

    string PathOf(int index) => System.IO.Path.Combine(folder, index == 0 ? "rushline.log" : $"rushline.{index}.log");

    StreamWriter Open() => new(new FileStream(PathOf(0), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    void Roll()
    {
        if (!File.Exists(PathOf(0))) return;
        File.Delete(PathOf(Keep));
        for (int i = Keep - 1; i >= 0; i--)
            if (File.Exists(PathOf(i))) File.Move(PathOf(i), PathOf(i + 1));
    }

    public void Append(LogLine line)
    {
        try
        {
            writer.WriteLine($"{DateTime.UtcNow:O} {line}");
            if (writer.BaseStream.Length > MaxBytes)
            {
                writer.Dispose();
                Roll();
                writer = Open();
            }
        }
        catch (IOException) { /* a full disk must not stop the game */ }
    }

    public void Dispose() => writer.Dispose();
}
