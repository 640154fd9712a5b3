using System.Globalization;

namespace RushLine.Balance;

/// <summary>One attempt at one level by one bot: won or not, its score, its quick-time events, how long it took, how many went down and how many enemies the carrier ran into.</summary>
public readonly record struct RunResult(string Bot, int Level, int Run, bool Won, int Score, int QuickTimes, int QuickTimesWon, double Seconds, int Ragdolls, int Hits)
{
    const string Tag = "run";

    /// <summary>The line a worker prints for the runner to read.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Tag} {Bot} {Level} {Run} {(Won ? 1 : 0)} {Score} {QuickTimes} {QuickTimesWon} {Seconds:R} {Ragdolls} {Hits}");

    public static RunResult? FromLine(string line)
    {
        var p = line.Split(' ');
        if (p.Length != 11 || p[0] != Tag) return null;
        int I(int i) => int.Parse(p[i], CultureInfo.InvariantCulture);
        return new RunResult(p[1], I(2), I(3), I(4) == 1, I(5), I(6), I(7), double.Parse(p[8], CultureInfo.InvariantCulture), I(9), I(10));
    }
}
