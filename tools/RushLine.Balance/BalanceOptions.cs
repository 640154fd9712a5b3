/*
 * Turns the command line into an immutable record of what to play, and part of that record back
 * into switches for worker processes. Parse starts from the defaults and folds in one switch at a
 * time, each giving a changed copy, so a repeated switch keeps its last value. The small parsers
 * check one value each and throw an ArgumentException for a bad one. WorkerSwitches must write
 * what Parse can read, so a new option that changes how an attempt plays has to be added to both.
 */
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
    /// <summary>
    /// The order matters: CsvOf gives the first bot the plain file name. Parse never leaves the
    /// list empty, since an empty name is refused like an unknown one.
    /// </summary>
    public IReadOnlyList<BalanceBot> Bots { get; init; } = [BalanceBot.Good];
    public string Out { get; init; } = "balance";

    /// <summary>What the bot does with the roulette, played with the advert network; null: no advert network, no roulette.</summary>
    public BotRoulette? Roulette { get; init; }

    /// <summary>Power-ups at work from the start of every attempt, as if kept from a lost one (no roulette); empty: none.</summary>
    public IReadOnlyList<PowerUpKind> With { get; init; } = [];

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
          --roulette R      play with the advert network; before each attempt from level 3 the bot
                            does R with the roulette: loseit (leaves with nothing), spin (turns it
                            by hand, leaves with nothing), takeone (one video, one power-up) or
                            getall (two videos, three power-ups) (default: no advert network,
                            so no roulette)
          --power-ups       the same as --roulette getall
          --with A,B,...    these power-ups at work in every attempt from level 3, as if kept from
                            a lost one, with no roulette: boots, start, fireball, armour
          --out PATH        where the results go: PATH.csv for the first bot, PATH-NAME.csv for
                            each further one, PATH.png with all their curves (default balance)
        """;

    public static BalanceOptions Parse(string[] args)
    {
        var o = new BalanceOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Moves the loop's own index past the value, so the next turn starts at the following
            // switch. Call it once per value.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{arg} needs a value");
            // Text, a number below min and one too large for an int all end in the same error.
            // "--runs 0" fails because its min is 1, while --seed passes int.MinValue and so takes
            // negative seeds too.
            int Number(int min)
            {
                string v = Value();
                return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min
                    ? n : throw new ArgumentException($"{arg}: '{v}' is not a whole number of at least {min}");
            }
            // Only the matching arm runs, so a value is consumed only by a switch that has one;
            // --power-ups takes none.
            o = arg switch
            {
                "--levels" => Levels(o, Value()),
                "--runs" => o with { Runs = Number(1) },
                "--seed" => o with { Seed = Number(int.MinValue) },
                "--workers" => o with { Workers = Number(1) },
                "--bots" => o with { Bots = ParseBots(Value()) },
                "--out" => o with { Out = Value() },
                "--roulette" => o with { Roulette = ParseRoulette(Value()) },
                "--power-ups" => o with { Roulette = BotRoulette.GetAll },
                "--with" => o with { With = ParseKinds(Value()) },
                "--jobs" => o with { Jobs = Value() },
                _ => throw new ArgumentException($"unknown switch '{arg}'\n{Usage}"),
            };
        }
        // Checked after the loop so that the order of the switches makes no difference.
        if (o.Roulette is not null && o.With.Count > 0)
            throw new ArgumentException("--with plays without the roulette: give it or --roulette/--power-ups, not both");
        return o;
    }

    static BotRoulette ParseRoulette(string value)
    {
        // Compares names rather than using Enum.TryParse, which would also accept a number such as
        // "1".
        foreach (var r in Enum.GetValues<BotRoulette>())
            if (string.Equals(r.ToString(), value, StringComparison.OrdinalIgnoreCase)) return r;
        throw new ArgumentException($"--roulette: '{value}' is not one of loseit, spin, takeone, getall");
    }

    static List<PowerUpKind> ParseKinds(string value)
    {
        var kinds = new List<PowerUpKind>();
        foreach (var name in value.Split(','))
        {
            var kind = PowerUpKind.Named(name.Trim())
                ?? throw new ArgumentException($"--with: '{name}' is not one of {string.Join(", ", PowerUpKind.All.Select(k => k.Name))}");
            // A kind named twice is kept once, in the place where it first came.
            if (!kinds.Contains(kind)) kinds.Add(kind);
        }
        return kinds;
    }

    /// <summary>The switches a worker process needs to play its share as this run does.</summary>
    public IEnumerable<string> WorkerSwitches()
    {
        // Levels, runs and bots are left out because the job triples carry them, and --jobs itself
        // is not among these switches. Parse accepts at most one of --roulette and --with, so the
        // worker's own check passes for options that came from Parse.
        yield return "--seed";
        yield return Seed.ToString(CultureInfo.InvariantCulture);
        if (Roulette is { } roulette)
        {
            yield return "--roulette";
            // Lower case is only for looks: ParseRoulette ignores case, so GetAll comes back from
            // "getall".
            yield return roulette.ToString().ToLowerInvariant();
        }
        if (With.Count > 0)
        {
            yield return "--with";
            yield return string.Join(',', With.Select(k => k.Name));
        }
    }

    /// <summary>What the attempts play with, for the chart's title.</summary>
    public string PowerUpsCaption => Roulette is { } r ? $", roulette {r.ToString().ToLowerInvariant()}"
        : With.Count > 0 ? $", with {string.Join(" + ", With.Select(k => k.Name))}" : "";

    static List<BalanceBot> ParseBots(string value)
    {
        var bots = new List<BalanceBot>();
        foreach (var name in value.Split(','))
        {
            var bot = BalanceBot.Named(name.Trim())
                ?? throw new ArgumentException($"--bots: '{name}' is not one of {string.Join(", ", BalanceBot.All.Select(b => b.Name))}");
            // "good,poor,good" gives good and poor, so no bot is listed twice and no two tables
            // share a file name.
            if (!bots.Contains(bot)) bots.Add(bot);
        }
        return bots;
    }

    /// <summary>Where a bot's table goes: the first bot's is PATH.csv, the others' PATH-NAME.csv.</summary>
    public string CsvOf(BalanceBot bot) => bot == Bots[0] ? Out + ".csv" : $"{Out}-{bot.Name}.csv";

    /// <summary>
    /// "7" splits into one part, which is both first and last, so it means 7-7; "3-12" gives 3 and
    /// 12. "12-3" parses but fails a &lt;= b and falls through to the error, as does "1-2-3" with
    /// its three parts.
    /// </summary>
    static BalanceOptions Levels(BalanceOptions o, string value)
    {
        var parts = value.Split('-');
        // NumberStyles.None refuses signs and spaces, and "-5" splits into an empty part and "5",
        // so it is refused as well. The int.Parse calls below rely on this check having passed.
        if (parts.Length is 1 or 2 && parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1))
        {
            int a = int.Parse(parts[0], CultureInfo.InvariantCulture), b = int.Parse(parts[^1], CultureInfo.InvariantCulture);
            if (a <= b) return o with { FirstLevel = a, LastLevel = b };
        }
        throw new ArgumentException($"--levels: '{value}' is not a level or a range such as 1-30");
    }
}
