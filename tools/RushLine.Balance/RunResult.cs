using System.Globalization;

namespace RushLine.Balance;

/// <summary>One attempt at one level by the bot: won or not, its score, its quick-time events, how long it took and how many went down.</summary>
public readonly record struct RunResult(int Level, int Run, bool Won, int Score, int QuickTimes, int QuickTimesWon, double Seconds, int Ragdolls)
{
    const string Tag = "run";

    /// <summary>The line a worker prints for the runner to read.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Tag} {Level} {Run} {(Won ? 1 : 0)} {Score} {QuickTimes} {QuickTimesWon} {Seconds:R} {Ragdolls}");

    public static RunResult? FromLine(string line)
    {
        var p = line.Split(' ');
        if (p.Length != 9 || p[0] != Tag) return null;
        int I(int i) => int.Parse(p[i], CultureInfo.InvariantCulture);
        return new RunResult(I(1), I(2), I(3) == 1, I(4), I(5), I(6), double.Parse(p[7], CultureInfo.InvariantCulture), I(8));
    }
}
