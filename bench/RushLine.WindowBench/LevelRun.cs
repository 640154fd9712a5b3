using System.Diagnostics;
using RushLine.Engine.Core;
using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.Raylib.Window;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;

namespace RushLine.WindowBench;

/// <summary>
/// One window, a real late level: the bot plays level 25 for a moment, then the level is frozen (time
/// stopped, nobody on the pointer) so every frame draws the same crowd. Our frame loop, the bare loop
/// redrawing our last frame's draw lists, and our frame with the passes timed one by one then run in
/// alternating blocks, so whatever else the machine does falls on all alike. The Showroom set follows
/// as the light scene to compare with.
/// </summary>
static class LevelRun
{
    public const int Level = 25;
    public const int Warmup = 60;
    const int Block = 4;

    public sealed class Result
    {
        public List<double> Ours { get; } = new();
        public List<double> Bare { get; } = new();
        public List<double> Plain { get; } = new();
        public List<double> Single { get; } = new();
        /// <summary>Drained stage times: game update, culling and batching, shadow pass, lit meshes, world extras, screen passes, the rest (present).</summary>
        public List<double>[] Stages { get; } = [new(), new(), new(), new(), new(), new(), new()];
        public List<double> Allocations { get; } = new();
        public List<double> Showroom { get; } = new();
        public required FrameSnapshot Scene { get; set; }
        public RenderStats ShowroomStats { get; set; }
        public RenderStats PlainStats { get; set; }
    }

    public static Result Measure(int frames, int at, string? shots)
    {
        Prefs.Store = new PreferencesStore();
        Prefs.SetInt("Level", Level - 1);
        GameRandom.Seed(1);
        App.Scenes.RegisterAll();
        SceneManager.Register(BenchScene.Name, BenchScene.Build);
        var input = new FrozenInput(new PlayerBot());
        var options = new WindowOptions
        {
            Scene = Content.Scenes.MainScene.Name, PaceFrames = false, InputSource = input,
            // Cheaper settings to weigh against the defaults: MSAA=0, SHADOW_MAP=texels.
            Multisampling = Environment.GetEnvironmentVariable("MSAA") != "0",
            Render = new RenderSettings { ShadowMapSize = int.TryParse(Environment.GetEnvironmentVariable("SHADOW_MAP"), out int size) ? size : 2048 },
        };
        if (!WindowHost.Open(options)) throw new InvalidOperationException("the window did not open");
        var renderer = WindowHost.Start(options);
        var loop = new FrameLoop(options, renderer);
        for (int i = 0; i < at; i++) loop.Step();
        input.Frozen = true;
        Time.TimeScale = 0f;
        for (int i = 0; i < Warmup; i++) loop.Step();
        var result = new Result { Scene = FrameSnapshot.Take(renderer) };
        var bare = new BareLoop(result.Scene);
        for (int i = 0; i < Warmup; i++) bare.DrawFrame();
        // The same frame drawn every mesh at full detail with every caster in the sun's box: the renderer as it was.
        var plainRenderer = new SceneRenderer(new RenderSettings { DetailLevels = false, CullShadowCasters = false });
        var plain = new FrameLoop(options, plainRenderer);
        for (int i = 0; i < Warmup; i++) plain.Step();
        result.PlainStats = plainRenderer.Stats;
        // The same frame with instancing off: every mesh its own call, as before draws were merged.
        var singleRenderer = new SceneRenderer(options.Render with { Instancing = false });
        var single = new FrameLoop(options, singleRenderer);
        for (int i = 0; i < Warmup; i++) single.Step();
        if (shots is not null)
        {
            Shot(plainRenderer, Path.Combine(shots, "level25-full-detail.png"));
            Shot(renderer, Path.Combine(shots, "level25.png"));
        }

        var clock = Stopwatch.StartNew();
        double mark = 0;
        void Mark(int pass)
        {
            GlFinish.Wait();
            double now = clock.Elapsed.TotalSeconds;
            result.Stages[pass].Add(now - mark);
            mark = now;
        }
        while (result.Ours.Count < frames)
        {
            for (int i = 0; i < Block; i++)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                double start = clock.Elapsed.TotalSeconds;
                loop.Step();
                result.Ours.Add(clock.Elapsed.TotalSeconds - start);
                result.Allocations.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            }
            for (int i = 0; i < Block; i++)
            {
                double start = clock.Elapsed.TotalSeconds;
                plain.Step();
                result.Plain.Add(clock.Elapsed.TotalSeconds - start);
            }
            for (int i = 0; i < Block; i++)
            {
                double start = clock.Elapsed.TotalSeconds;
                single.Step();
                result.Single.Add(clock.Elapsed.TotalSeconds - start);
            }
            for (int i = 0; i < Block; i++)
            {
                double start = clock.Elapsed.TotalSeconds;
                bare.DrawFrame();
                result.Bare.Add(clock.Elapsed.TotalSeconds - start);
            }
            // The passes on their own: the GL is drained before the frame and after each pass.
            renderer.PassEnded = Mark;
            for (int i = 0; i < Block / 2; i++)
            {
                GlFinish.Wait();
                mark = clock.Elapsed.TotalSeconds;
                loop.Step();
                GlFinish.Wait();
                result.Stages[^1].Add(clock.Elapsed.TotalSeconds - mark);
            }
            renderer.PassEnded = null;
        }
        bare.Unload();
        plainRenderer.Unload();
        singleRenderer.Unload();

        Time.TimeScale = 1f;
        SceneManager.LoadSceneNow(BenchScene.Name);
        for (int i = 0; i < Warmup; i++) loop.Step();
        result.ShowroomStats = renderer.Stats;
        for (int i = 0; i < frames / 2; i++)
        {
            double start = clock.Elapsed.TotalSeconds;
            loop.Step();
            result.Showroom.Add(clock.Elapsed.TotalSeconds - start);
        }
        WindowHost.Close(renderer);
        return result;
    }

    static void Shot(SceneRenderer renderer, string path)
    {
        Raylib_cs.Raylib.BeginDrawing();
        renderer.Draw(0f);
        Screenshot.Write(path);
        Raylib_cs.Raylib.EndDrawing();
    }
}
