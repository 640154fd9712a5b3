using RushLine.Engine.Diagnostics;

namespace RushLine.Stress;

/// <summary>
/// Counts the exceptions the engine caught and logged (a failing callback, routine or listener) while it
/// listens; the game goes on after each, but every one is a fault.
/// </summary>
sealed class ExceptionCounter
{
    int count;
    readonly List<string> first = [];

    ExceptionCounter() { }

    public static ExceptionCounter Start()
    {
        var counter = new ExceptionCounter();
        Log.Written += counter.Saw;
        return counter;
    }

    /// <summary>A few of the logged exceptions, for the report.</summary>
    public IReadOnlyList<string> Examples => first;

    void Saw(LogLine line)
    {
        if (line.Level < LogLevel.Error) return;
        if (!line.Message.Contains("\n   at ", StringComparison.Ordinal) && !line.Message.Contains("Exception: ", StringComparison.Ordinal)) return;
        count++;
        if (first.Count < 3) first.Add(line.Message);
    }

    /// <summary>Stops listening and returns how many there were.</summary>
    public int Stop()
    {
        Log.Written -= Saw;
        return count;
    }
}
