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
        if (options.CheckAssets) return Content.AssetCheck.Report(Engine.Assets.Resources.Store, Console.Out);
        if (options.Events is int count) return Engine.Analytics.EventListing.Print(Engine.Storage.DataFolder.Resolve(options.DataDir), count, Console.Out);
        // Refused before any file is made: a typing slip must not leave a data folder behind.
        if (!CheckScene(options, out string scene)) return 2;
        if (AssetsProblem() is int code) return code;
        if (options.Headless) return RunHeadless(options);
        // Check before anything touches the native library: without a display raylib would crash the process.
        if (WindowHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine($"RushLine: {problem}");
            return 2;
        }
        if (!Startup.Prepare(options)) return 2;
        var bot = Bot(options);
        int exit = WindowHost.Run(new WindowOptions
        {
            InputSource = bot,
            StopWhen = bot is not null && options.Levels is int levels ? () => bot.Record.LevelsFinished >= levels : null,
            Width = options.Width,
            Height = options.Height,
            Scene = scene,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            ScreenshotFrame = options.AtFrame ?? 1,
            Multisampling = options.Multisampling,
            Render = new Engine.Raylib.Rendering.RenderSettings { ShadowMapSize = options.ShadowMapSize },
        });
        // The window host has told the game it quits and saved the preferences.
        if (bot is not null) Console.WriteLine($"bot: {bot.Record}");
        Startup.Close();
        return exit;
    }

    static int RunHeadless(CommandLine options)
    {
        var host = new HeadlessHost(screenWidth: options.Width, screenHeight: options.Height);
        if (!Startup.Prepare(options)) return 2;
        if (!CheckScene(options, out string scene)) return 2;
        var bot = Bot(options);
        host.InputSource = bot;
        host.Start(scene);
        if (bot is not null && options.Levels is int levels)
        {
            // A generous budget of five minutes of play a level, so a stuck run still ends.
            int budget = options.Frames ?? levels * 35 * 300;
            host.RunUntil(() => bot.Record.LevelsFinished >= levels, budget);
        }
        else
        {
            host.Run(options.Frames ?? 1);
        }
        Log.Info($"ran {host.Frame} frames headless");
        if (bot is not null) Console.WriteLine($"bot: {bot.Record}");
        Startup.Finish();
        return 0;
    }

    /// <summary>
    /// A broken settings file or template is reported by file and field before anything starts, rather than
    /// as a failure in the middle of a level: exit code 1 for faults in the files, 2 when the asset folder
    /// itself cannot be read. Null when all is well.
    /// </summary>
    static int? AssetsProblem()
    {
        var store = Engine.Assets.Resources.Store;
        if (Content.AssetCheck.FolderProblem(store) is { } folder)
        {
            Console.Error.WriteLine($"RushLine: {folder}");
            return 2;
        }
        var faults = Content.AssetCheck.Run(store);
        if (faults.Count == 0) return null;
        Console.Error.WriteLine($"RushLine: the game's assets have {faults.Count} fault{(faults.Count == 1 ? "" : "s")} (run --check-assets after mending them):");
        foreach (var fault in faults) Console.Error.WriteLine($"  {fault.Message}");
        return 1;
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
