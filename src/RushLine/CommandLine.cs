/*
 * Turns the argument list into an immutable record of the run's options, or throws
 * CommandLineException with a single line to show the user. Parse walks the arguments once, and
 * each switch replaces the record with a changed copy, taking its value through small local
 * functions that also move the index on. Rules between switches are checked after the loop, so the
 * order in which they are typed does not matter. A switch given twice keeps its last value.
 */
using System.Globalization;

namespace RushLine.App;

/// <summary>The game's switches. A bad switch or value is reported in one line naming it.</summary>
public sealed record CommandLine
{
    public bool Help { get; init; }
    public bool Dev { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    public bool CheckAssets { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// Null means the switch was not given, which keeps "--seed 0" apart from no seed at all. The
    /// other nullable options work the same way.
    /// </summary>
    public int? Seed { get; init; }
    public int? Levels { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int? AtFrame { get; init; }
    public string? Record { get; init; }
    public string? Replay { get; init; }

    /// <summary>True when --width or --height was given (the window then opens at that size, not where it was left).</summary>
    public bool SizeGiven { get; init; }
    public string? Ads { get; init; }
    public bool Offline { get; init; }
    public int? Events { get; init; }
    public Game.Bot.BotSkill BotSkill { get; init; } = Game.Bot.BotSkill.Good;
    public Game.Bot.BotRoulette BotRoulette { get; init; } = Game.Bot.BotRoulette.GetAll;
    public bool BotShops { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Multisampling { get; init; } = true;
    public int ShadowMapSize { get; init; } = 2048;

    /// <summary>The most levels one run may play: its frame budget (five minutes of play a level) must stay countable.</summary>
    public const int MaxLevels = 100_000;

    /// <summary>No screen is wider or taller; the window is clamped to the real screen anyway.</summary>
    public const int MaxWindowSide = 16_384;

    /// <summary>
    /// The defaults and ranges in this text are typed by hand. A change to the window size, the
    /// shadow map limits, DefaultEvents or the bot's names has to be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: RushLine [switches]
          --help                 show this list and exit
          --dev                  development run (debug level settings are honoured)
          --data-dir DIR         keep preferences, logs and analytics in DIR
          --scene NAME           start the named scene instead of "Menu" (for example Showroom, Stadium, Main)
          --seed N               seed the game's random choices
          --headless             run without a window
          --frames N             stop after N frames
          --autoplay             let the built-in player bot play
          --levels N             with --autoplay: stop after N levels
          --bot-skill NAME       with --autoplay: how well the bot taps and steers (perfect, good, poor)
          --bot-roulette NAME    with --autoplay: what the bot does with the power-up roulette
                                 (loseit, spin, takeone, getall; default getall)
          --bot-shops            with --autoplay: the bot opens the shop in the menu and buys what it can afford
          --screenshot FILE      write a PNG of the window at --at-frame N and exit
          --at-frame N           the frame of the screenshot
          --width W --height H   window size in pixels (default 540 x 960)
          --no-msaa              draw without 4x multisampling (faster on a slow machine)
          --shadow-map N         side of the shadow map in texels, 256 to 8192 (default 2048)
          --check-assets         check every asset and template, print "assets ok" or each fault
          --record FILE          write the run's input, frame by frame, to FILE as a replay
          --replay FILE          play FILE's recorded run again (with or without a window)
          --ads K=V,...          change the local advert network for this run, for example
                                 fill=0.5,rewarded=skip (fill, latency, fail, countdown; interstitial=
                                 and rewarded= watch, skip, fail or none)
          --offline              run as if the network could not be reached: no adverts
          --events [N]           list the last N (default 20) analytics events of the data folder and exit
        """;

    public const int DefaultEvents = 20;

    /// <summary>Checks the --ads changes on scratch settings, so a mistake is reported before anything starts.</summary>
    static string AdsValue(string value)
    {
        // Apply gives back a description of the problem, or null when the text is good. The
        // scratch settings are then dropped and the text itself is kept, so the changes still have
        // to be applied to the real settings.
        if (Engine.Ads.AdNetworkOverrides.Apply(new Engine.Ads.AdNetworkSettings(), value) is { } problem)
            throw new CommandLineException($"--ads: {problem}");
        return value;
    }

    /// <summary>Parses the arguments; a fault throws <see cref="CommandLineException"/> with one readable line.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        // The first switch that only tells the bot how to play; without the bot it would be dropped unsaid.
        string? botSwitch = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Keeps the first such switch for the error message: "--bot-shops --levels 3" without
            // --autoplay complains about --bot-shops.
            if (arg is "--levels" or "--bot-skill" or "--bot-roulette" or "--bot-shops") botSwitch ??= arg;
            string Value()
            {
                // Anything that starts with two dashes counts as the next switch, so "--scene
                // --dev" says that --scene needs a value. A single dash is let through, which
                // negative seeds such as "--seed -5" need.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{arg} needs a value");
                // Moves the loop's own index, so the value is not read again as a switch. Each
                // call takes one more argument, so a switch must call this just once per value.
                return args[++i];
            }
            int Number(int min, int max = int.MaxValue)
            {
                // Only digits with an optional leading sign are accepted, in the invariant
                // culture, so "1,000" and "2.5" are refused whatever the system's language.
                string v = Value();
                // Read wider than an int, so a number that is merely too large is told as such.
                if (!long.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n))
                    throw new CommandLineException($"{arg}: '{v}' is not a whole number");
                if (n < min) throw new CommandLineException($"{arg}: {v} is too small; it must be at least {min}");
                if (n > max) throw new CommandLineException($"{arg}: {v} is too large; it must be at most {max}");
                // The cast cannot overflow, because min and max are ints and n has been checked
                // against both.
                return (int)n;
            }
            string Folder()
            {
                string v = Value();
                // A quoted empty argument gets past Value, so blank folder names are stopped here.
                if (string.IsNullOrWhiteSpace(v)) throw new CommandLineException($"{arg} needs a folder, not an empty name");
                return v;
            }
            // Only the chosen arm runs, so only that switch takes a value. --events is the one
            // whose value may be left out: "--events 5" gives 5, while "--events --dev" or a
            // closing "--events" gives 20. Any other word after it is read as the count and must
            // be a whole number of at least 1.
            result = arg switch
            {
                "--help" or "-h" => result with { Help = true },
                "--dev" => result with { Dev = true },
                "--headless" => result with { Headless = true },
                "--autoplay" => result with { Autoplay = true },
                "--check-assets" => result with { CheckAssets = true },
                "--ads" => result with { Ads = AdsValue(Value()) },
                "--offline" => result with { Offline = true },
                "--events" => result with { Events = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? Number(1) : DefaultEvents },
                "--data-dir" => result with { DataDir = Folder() },
                "--scene" => result with { Scene = Value() },
                "--seed" => result with { Seed = Number(int.MinValue) },
                "--levels" => result with { Levels = Number(1, MaxLevels) },
                "--frames" => result with { Frames = Number(1) },
                "--bot-skill" => result with { BotSkill = Skill(Value()) },
                "--bot-roulette" => result with { BotRoulette = Roulette(Value()) },
                "--bot-shops" => result with { BotShops = true },
                "--screenshot" => result with { Screenshot = Value() },
                "--at-frame" => result with { AtFrame = Number(1) },
                "--width" => result with { Width = Number(64, MaxWindowSide), SizeGiven = true },
                "--height" => result with { Height = Number(64, MaxWindowSide), SizeGiven = true },
                "--record" => result with { Record = Value() },
                "--replay" => result with { Replay = Value() },
                "--no-msaa" => result with { Multisampling = false },
                "--shadow-map" => result with { ShadowMapSize = Number(256, 8192) },
                _ => throw new CommandLineException($"unknown switch '{arg}' (see --help)"),
            };
        }
        // These checks need the finished record, because either switch of a pair may come first.
        // The first broken rule throws, so the user sees one fault at a time.
        if (result.Screenshot is not null && result.Headless)
            throw new CommandLineException("--screenshot needs a window; drop --headless");
        if (result.Record is not null && result.Replay is not null)
            throw new CommandLineException("--record and --replay do not go together");
        if (result.Replay is not null && result.Autoplay)
            throw new CommandLineException("--replay plays the recorded input; drop --autoplay");
        // --levels gets its own wording because it counts levels and does not describe how the bot
        // plays.
        if (botSwitch is not null && !result.Autoplay)
            throw new CommandLineException(botSwitch == "--levels" ? "--levels counts the bot's levels; add --autoplay" : $"{botSwitch} tells the bot how to play; add --autoplay");
        if (result.AtFrame is not null && result.Screenshot is null)
            throw new CommandLineException("--at-frame goes with --screenshot FILE");
        // A screenshot without --at-frame is taken at frame 1. This comes after the check above,
        // which relies on null to tell that --at-frame was not given.
        return result.Screenshot is not null && result.AtFrame is null ? result with { AtFrame = 1 } : result;
    }

    /// <summary>
    /// TryParse also accepts numbers, even ones with no matching member, so IsDefined is needed to
    /// turn away something like "99".
    /// </summary>
    static Game.Bot.BotSkill Skill(string name) =>
        Enum.TryParse<Game.Bot.BotSkill>(name, ignoreCase: true, out var skill) && Enum.IsDefined(skill)
            ? skill
            : throw new CommandLineException($"--bot-skill: '{name}' is not one of perfect, good, poor");

    /// <summary>
    /// Numbers are refused outright here, even one that matches a member, so only the listed names
    /// get through, in upper or lower case.
    /// </summary>
    static Game.Bot.BotRoulette Roulette(string name) =>
        Enum.TryParse<Game.Bot.BotRoulette>(name, ignoreCase: true, out var choice) && Enum.IsDefined(choice) && !int.TryParse(name, out _)
            ? choice
            : throw new CommandLineException($"--bot-roulette: '{name}' is not one of loseit, spin, takeone, getall");
}

/// <summary>
/// Carries text meant for the user as it stands: Parse's messages already name the switch at fault.
/// </summary>
public sealed class CommandLineException(string message) : Exception(message);
