using RushLine.Engine.Animation;
using RushLine.Engine.Effects;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Routines;
using RushLine.Engine.Storage;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.Engine.Core;

/// <summary>
/// Everything the engine holds while it runs, in one place: clock, input, platform facts, scenes, the frame's
/// behaviour lists, routines and tasks, tweens, animators, particles, canvases, physics and what is drawable.
/// The static faces (<see cref="Time"/>, <see cref="Input"/>, <see cref="SceneManager"/>, <see cref="Tweens"/>, ...)
/// read the current instance; <see cref="EngineLoop.Reset"/> swaps in a fresh one, so nothing of a run
/// outlives it.
/// </summary>
sealed class EngineState
{
    internal static EngineState Current { get; private set; } = new(generation: 0);

    EngineState(int generation) => Scenes = new SceneState(generation);

    public readonly ClockState Clock = new();
    public readonly InputState Input = new();
    public readonly PlatformState Platform = new();
    public readonly SceneState Scenes;
    public readonly FrameState Frame = new();
    public readonly List<Routine> Routines = new();
    public readonly TaskState Tasks = new();
    public readonly TweenState Tweens = new();
    public readonly List<Animator> Animators = new();
    public readonly List<ParticleSystem> Particles = new();
    public readonly ParticleBuffers ParticleBuffers = new();
    public readonly List<Canvas> Canvases = new();
    public readonly PointerRouting Pointer = new();
    public readonly RenderLists Render = new();
    public readonly PhysicsState Physics = new();
    public Random Random = new();
    /// <summary>The seed <see cref="Random"/> started from, or null when it was not seeded.</summary>
    public int? RandomSeed;
    public Ads.AdNetwork? AdNetwork;
    public PreferencesStore Prefs = new();
    public Hosting.ReplayRecorder? Recorder;

    /// <summary>Ends the current run and starts a fresh engine; scene loads keep counting so stale work still notices.</summary>
    internal static void Replace()
    {
        var old = Current;
        old.Scenes.DestroyAll();
        old.Physics.World?.Dispose();
        old.Tweens.Retire();
        Current = new EngineState(old.Scenes.Generation + 1);
    }
}
