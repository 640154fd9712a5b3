using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Raylib.Window;
using RushLine.Game.Bot;

namespace RushLine.App;

/// <summary>Sets up the platform facts and scenes from the command line and runs the chosen host.</summary>
static class Launcher
{
    /// <summary>The scene a plain start opens.</summary>
    public const string DefaultScene = Content.Scenes.MenuScene.Name;

    public static int Run(CommandLine options)
    {
        StartupClock.Mark("main");
        if (options.CheckAssets) return Content.AssetCheck.Report(Engine.Assets.Resources.Store, Console.Out);
        if (options.Events is int count) return Engine.Analytics.EventListing.Print(Engine.Storage.DataFolder.Resolve(options.DataDir), count, Console.Out);
        // Refused before any file is made: a typing slip must not leave a data folder behind.
        if (!CheckScene(options, out string scene)) return 2;
        if (options.Headless) return AssetsProblem(options) ?? RunHeadless(options);
        // Check before anything touches the native library: without a display raylib would crash the process.
        if (WindowHost.DisplayProblem() is { } problem)
        {
            if (AssetsProblem(options) is int code) return code;
            Console.Error.WriteLine($"RushLine: {problem}");
            return 2;
        }
        // The log first, so what the window logs as it opens is kept. The asset check and the player's files
        // are made ready, and what the menu shows first built, while the window opens, which it does hidden
        // until they are: a fault closes it unseen and is told as before.
        if (!ReplaySession.TryLoad(options, out var replay)) return 2;
        if (!Startup.OpenLog(options, out string folder)) return 2;
        var ready = Task.Run(() =>
        {
            if (AssetsProblem(options) is int code) return code;
            StartupClock.Mark("assets checked");
            Startup.OpenFolder(options, folder);
            StartupClock.Mark("player's files open");
            if (scene == DefaultScene) Content.GameContent.BuildMenuAhead(Engine.Assets.Resources.Store);
            StartupClock.Mark("menu built ahead");
            return (int?)null;
        });
        var bot = Bot(options);
        using var played = bot is not null ? new PlayedLevels(bot) : null;
        var first = replay?.Player?.Replay.Frames.FirstOrDefault(f => f.Screen is not null)?.Screen;
        int exit = WindowHost.Run(new WindowOptions
        {
            InputSource = (IInputSource?)replay?.Player ?? bot,
            StopWhen = played is not null && options.Levels is int levels ? () => played.Count >= levels : null,
            Width = first?.Width ?? options.Width,
            Height = first?.Height ?? options.Height,
            Scene = ReplaySession.SceneOf(replay, scene),
            Frames = replay?.Player?.Replay.Frames.Count ?? options.Frames,
            RestorePlacement = !options.SizeGiven && options.Screenshot is null && replay?.Player is null,
            ScreenshotPath = options.Screenshot,
            ScreenshotFrame = options.AtFrame ?? 1,
            Multisampling = options.Multisampling,
            Render = new Engine.Raylib.Rendering.RenderSettings { ShadowMapSize = options.ShadowMapSize },
            WhileOpening = () =>
            {
                if (ready.GetAwaiter().GetResult() is int code) return code;
                replay?.Begin(options, scene);
                return null;
            },
        });
        // Also when the window never opened: the files are closed only once they were opened.
        if (ready.GetAwaiter().GetResult() is int problemCode)
        {
            Log.CloseFile();
            return problemCode;
        }
        // The window host has told the game it quits and saved the preferences.
        if (bot is not null) Console.WriteLine($"bot: {bot.Record}");
        if (replay is not null && exit == 0) exit = replay.Finish();
        StartupClock.Mark("window closed");
        Startup.Close();
        StartupClock.Mark("files closed");
        return exit;
    }

    static int RunHeadless(CommandLine options)
    {
        StartupClock.Mark("assets checked");
        var host = new HeadlessHost(screenWidth: options.Width, screenHeight: options.Height);
        if (!Startup.Prepare(options)) return 2;
        StartupClock.Mark("player's files open");
        if (!CheckScene(options, out string scene)) return 2;
        var bot = Bot(options);
        using var played = bot is not null ? new PlayedLevels(bot) : null;
        if (!ReplaySession.TryLoad(options, out var replay)) return 2;
        replay?.Begin(options, scene);
        host.InputSource = (IInputSource?)replay?.Player ?? bot;
        host.Start(ReplaySession.SceneOf(replay, scene));
        StartupClock.Mark("scene built");
        if (replay?.Player is { } player)
        {
            host.RunUntil(() => player.Finished, player.Replay.Frames.Count);
        }
        else if (played is not null && options.Levels is int levels)
        {
            // A generous budget of five minutes of play a level, so a stuck run still ends.
            int budget = options.Frames ?? levels * 35 * 300;
            host.RunUntil(() => played.Count >= levels, budget);
        }
        else
        {
            host.Run(options.Frames ?? 1);
        }
        StartupClock.Mark("frames run");
        Log.Info($"ran {host.Frame} frames headless");
        if (bot is not null) Console.WriteLine($"bot: {bot.Record}");
        int code = replay?.Finish() ?? 0;
        Startup.Finish();
        return code;
    }

    /// <summary>
    /// A broken settings file or template is reported by file and field before anything starts, rather than
    /// as a failure in the middle of a level: exit code 1 for faults in the files, 2 when the asset folder
    /// itself cannot be read. Null when all is well. A clean check is remembered in the data folder against a
    /// stamp of the asset files and this build, so the next start over the same files skips it.
    /// </summary>
    static int? AssetsProblem(CommandLine options)
    {
        var store = Engine.Assets.Resources.Store;
        if (Content.AssetCheck.FolderProblem(store) is { } folder)
        {
            Console.Error.WriteLine($"RushLine: {folder}");
            return 2;
        }
        var faults = Content.AssetVerdict.Check(store, VerdictFolder(options));
        if (faults.Count == 0) return null;
        Console.Error.WriteLine($"RushLine: the game's assets have {faults.Count} fault{(faults.Count == 1 ? "" : "s")} (run --check-assets after mending them):");
        foreach (var fault in faults) Console.Error.WriteLine($"  {fault.Message}");
        return 1;
    }

    /// <summary>Where the clean verdict is kept: the data folder, or nowhere when it cannot be made (start-up says why later).</summary>
    static string? VerdictFolder(CommandLine options)
    {
        try
        {
            return Engine.Storage.DataFolder.Resolve(options.DataDir);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The player bot when asked for; the seed also fixes the game's own random draws.</summary>
    static PlayerBot? Bot(CommandLine options)
    {
        if (options.Seed is int seed) GameRandom.Seed(seed);
        return options.Autoplay ? new PlayerBot(new BotSettings { Skill = options.BotSkill, Roulette = options.BotRoulette, BuysSkins = options.BotShops }) : null;
    }

    /// <summary>Registers the scenes and checks that the chosen one exists.</summary>
    static bool CheckScene(CommandLine options, out string scene)
    {
        Scenes.RegisterAll();
        scene = options.Scene ?? DefaultScene;
        if (SceneManager.IndexOf(scene) >= 0) return true;
        Console.Error.WriteLine($"RushLine: --scene: unknown scene '{scene}' (known: {string.Join(", ", SceneManager.RegisteredScenes)})");
        return false;
    }
}
