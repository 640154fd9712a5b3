using System.Globalization;

namespace RushLine.Balance;

/// <summary>The tool's switches; a bad one is one line naming it.</summary>
sealed record BalanceOptions
{
    public int FirstLevel { get; init; } = 1;
    public int LastLevel { get; init; } = 30;
    public int Runs { get; init; } = 20;
    public int Seed { get; init; } = 1;
    public int Workers { get; init; } = Environment.ProcessorCount;
    public IReadOnlyList<BalanceBot> Bots { get; init; } = [BalanceBot.Good];
    public string Out { get; init; } = "balance";
    public bool PowerUps { get; init; }

    /// <summary>Set in a worker process: the (bot, level, run) triples it plays.</summary>
    public string? Jobs { get; init; }

    public const string Usage = """
        Usage: RushLine.Balance [switches]
          --levels A-B      the levels to play, 1-based (default 1-30)
          --runs N          attempts per level (default 20)
          --seed S          the seed the runs' own seeds derive from (default 1)
          --workers N       processes playing at once (default: one per core)
          --bots A,B,...    who plays: perfect, good, poor, forward (only holds the drag straight
                            ahead, never taps a ring); default good
          --power-ups       play with the advert network, so the bot takes the roulette's three
                            power-ups before each attempt (default: no roulette)
          --out PATH        where the results go: PATH.csv for the first bot, PATH-NAME.csv for
                            each further one, PATH.png with all their curves (default balance)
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
                "--bots" => o with { Bots = ParseBots(Value()) },
                "--out" => o with { Out = Value() },
                "--power-ups" => o with { PowerUps = true },
                "--jobs" => o with { Jobs = Value() },
                _ => throw new ArgumentException($"unknown switch '{arg}'\n{Usage}"),
            };
        }
        return o;
    }

    static List<BalanceBot> ParseBots(string value)
    {
        var bots = new List<BalanceBot>();
        foreach (var name in value.Split(','))
        {
            var bot = BalanceBot.Named(name.Trim())
                ?? throw new ArgumentException($"--bots: '{name}' is not one of {string.Join(", ", BalanceBot.All.Select(b => b.Name))}");
            if (!bots.Contains(bot)) bots.Add(bot);
        }
        return bots;
    }

    /// <summary>Where a bot's table goes: the first bot's is PATH.csv, the others' PATH-NAME.csv.</summary>
    public string CsvOf(BalanceBot bot) => bot == Bots[0] ? Out + ".csv" : $"{Out}-{bot.Name}.csv";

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
