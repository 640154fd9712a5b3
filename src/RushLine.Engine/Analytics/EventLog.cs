using System.Collections.Concurrent;

namespace RushLine.Engine.Analytics;

/// <summary>
/// "events.jsonl" in the data folder, one JSON object a line. Lines are handed to a writer thread, so a
/// frame never waits for the disk; past <see cref="MaxBytes"/> the file rolls over to "events.1.jsonl" and
/// "events.2.jsonl". A disk that refuses the writes costs the events, never the game.
/// </summary>
public sealed class EventLog : IDisposable
{
    public const string FileName = "events.jsonl";
    public const long MaxBytes = 512 * 1024;
    public const int Keep = 2;

    readonly string folder;
    readonly BlockingCollection<string> queue = new();
    readonly Thread writer;
    readonly long maxBytes;
    volatile string? fault;

    public EventLog(string folder, long maxBytes = MaxBytes)
    {
        this.folder = folder;
        this.maxBytes = maxBytes;
        writer = new Thread(Write) { IsBackground = true, Name = "events file" };
        writer.Start();
    }

    /// <summary>The first write problem, for the main thread to report; null while all is well.</summary>
    public string? Fault => fault;

    public static string PathOf(string folder, int index) =>
        Path.Combine(folder, index == 0 ? FileName : $"events.{index}.jsonl");

    /// <summary>Queues a line; returns at once.</summary>
    public void Append(string line)
    {
        if (!queue.IsAddingCompleted) queue.Add(line);
    }

    /// <summary>Writes what is queued and stops the writer (waits at most a couple of seconds).</summary>
    public void Dispose()
    {
        if (queue.IsAddingCompleted) return;
        queue.CompleteAdding();
        writer.Join(TimeSpan.FromSeconds(2));
    }

    void Write()
    {
        StreamWriter? stream = null;
        long length = 0;
        try
        {
            foreach (string line in queue.GetConsumingEnumerable())
            {
                if (fault is not null) continue;
                try
                {
                    if (stream is null)
                    {
                        stream = Open();
                        length = stream.BaseStream.Length;
                    }
                    stream.WriteLine(line);
                    length += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
                    if (queue.Count == 0) stream.Flush();
                    if (length > maxBytes)
                    {
                        stream.Dispose();
                        stream = null;
                        Roll();
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    fault = $"cannot write the events file in {folder}: {e.Message}";
                }
            }
        }
        finally
        {
            try { stream?.Dispose(); } catch (IOException) { }
        }
    }

    StreamWriter Open()
    {
        Directory.CreateDirectory(folder);
        return new StreamWriter(new FileStream(PathOf(folder, 0), FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
    }

    void Roll()
    {
        File.Delete(PathOf(folder, Keep));
        for (int i = Keep - 1; i >= 0; i--)
            if (File.Exists(PathOf(folder, i))) File.Move(PathOf(folder, i), PathOf(folder, i + 1));
    }
}
