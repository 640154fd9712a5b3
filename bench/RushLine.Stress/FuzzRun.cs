using RushLine.App;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;

namespace RushLine.Stress;

/// <summary>
/// Random pointer and key input over every scene the game can start, headless, with the progress kept in
/// memory. Counts the exceptions that escape a frame and those the engine caught and logged.
/// </summary>
static class FuzzRun
{
    public sealed record SceneReport(string Scene, int Frames, int Exceptions, int SceneLoads, IReadOnlyList<string> Examples);

    public sealed record Report(IReadOnlyList<SceneReport> Scenes)
    {
        public int Exceptions => Scenes.Sum(s => s.Exceptions);

        public override string ToString() =>
            $"fuzz: {string.Join(", ", Scenes.Select(s => $"{s.Scene} {s.Frames} frames ({s.SceneLoads} scene loads) {s.Exceptions} exceptions"))}";
    }

    /// <summary>The scenes to fuzz: all that the executable registers.</summary>
    public static IReadOnlyList<string> AllScenes()
    {
        new HeadlessHost();
        Scenes.RegisterAll();
        return SceneManager.RegisteredScenes.ToList();
    }

    public static Report Run(int framesPerScene, int seed, IEnumerable<string>? scenes = null, Action<string>? progress = null)
    {
        var reports = new List<SceneReport>();
        Content.GameContent.Load();
        foreach (var scene in (scenes ?? AllScenes()).ToList())
        {
            reports.Add(RunScene(scene, framesPerScene, seed));
            progress?.Invoke($"fuzz: {scene} {reports[^1].Frames} frames, {reports[^1].Exceptions} exceptions");
        }
        return new Report(reports);
    }

    static SceneReport RunScene(string scene, int frames, int seed)
    {
        Prefs.Store = new PreferencesStore();
        Meta.PlayerData.Instance.ActivePowerUps = null;
        ListExtensions.Random = new Random(seed);
        var host = new HeadlessHost { InputSource = new FuzzInput(new Random(seed)) };
        Scenes.RegisterAll();
        var logged = ExceptionCounter.Start();
        int escaped = 0;
        var examples = new List<string>();
        int loads = 0, generation = SceneManager.Generation;
        host.Start(scene);
        for (int i = 0; i < frames; i++)
        {
            try
            {
                host.Step();
            }
            catch (Exception e)
            {
                escaped++;
                if (examples.Count < 3) examples.Add($"frame {host.Frame}: {e}");
                // Start the scene afresh: a frame that threw may have left it half-built.
                host.Start(scene);
            }
            if (SceneManager.Generation != generation)
            {
                loads++;
                generation = SceneManager.Generation;
            }
        }
        int caught = logged.Stop();
        examples.AddRange(logged.Examples);
        return new SceneReport(scene, frames, escaped + caught, loads, examples);
    }
}
