using System.Globalization;
using RushLine.Game.Bot;

namespace RushLine.Balance;

/// <summary>The tool's switches; a bad one is one line naming it.</summary>
sealed record BalanceOptions
{
    public int FirstLevel { get; init; } = 1;
    public int LastLevel { get; init; } = 30;
    public int Runs { get; init; } = 20;
    public int Seed { get; init; } = 1;
    public int Workers { get; init; } = Environment.ProcessorCount;
    public BotSkill Skill { get; init; } = BotSkill.Good;
    public string Out { get; init; } = "balance";

    /// <summary>Set in a worker process: the (level, run) pairs it plays.</summary>
    public string? Jobs { get; init; }

    public const string Usage = """
        Usage: RushLine.Balance [switches]
          --levels A-B      the levels to play, 1-based (default 1-30)
          --runs N          attempts per level (default 20)
          --seed S          the seed the runs' own seeds derive from (default 1)
          --workers N       processes playing at once (default: one per core)
          --bot-skill NAME  perfect, good or poor (default good)
          --out PATH        where the results go: PATH.csv and PATH.png (default balance)
        """;

    public static BalanceOptions Parse(string[] args)
    {
        var o = new BalanceOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{arg} needs a value");
            int Number(int min)
            {
                string v = Value();
                return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min
                    ? n : throw new ArgumentException($"{arg}: '{v}' is not a whole number of at least {min}");
            }
            o = arg switch
            {
                "--levels" => Levels(o, Value()),
                "--runs" => o with { Runs = Number(1) },
                "--seed" => o with { Seed = Number(int.MinValue) },
                "--workers" => o with { Workers = Number(1) },
                "--bot-skill" => o with
                {
                    Skill = Enum.TryParse<BotSkill>(Value(), true, out var s) && Enum.IsDefined(s) ? s
                        : throw new ArgumentException($"--bot-skill: '{args[i]}' is not one of perfect, good, poor"),
                },
                "--out" => o with { Out = Value() },
                "--jobs" => o with { Jobs = Value() },
                _ => throw new ArgumentException($"unknown switch '{arg}'\n{Usage}"),
            };
        }
        return o;
    }

    static BalanceOptions Levels(BalanceOptions o, string value)
    {
        var parts = value.Split('-');
        if (parts.Length is 1 or 2 && parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1))
        {
            int a = int.Parse(parts[0], CultureInfo.InvariantCulture), b = int.Parse(parts[^1], CultureInfo.InvariantCulture);
            if (a <= b) return o with { FirstLevel = a, LastLevel = b };
        }
        throw new ArgumentException($"--levels: '{value}' is not a level or a range such as 1-30");
    }
}
