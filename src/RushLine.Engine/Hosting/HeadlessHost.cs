using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Hosting;

/// <summary>
/// Runs scenes without a window at a fixed frame time (1/35 s unless told), feeding a scripted input
/// timeline. Tests inspect the scene between frames; the same script always gives the same run.
/// </summary>
public sealed class HeadlessHost
{
    readonly long logMark;
    readonly PointerState pointer = new();

    /// <summary>Resets the engine to a clean slate; register scenes after this.</summary>
    public HeadlessHost(float frameTime = 1f / 35f, int screenWidth = 540, int screenHeight = 960)
    {
        EngineLoop.Reset();
        FrameTime = frameTime;
        Platform.SetScreenSize(screenWidth, screenHeight);
        logMark = Diagnostics.Log.Mark();
    }

    public float FrameTime { get; set; }

    public InputScript Input { get; } = new();

    /// <summary>Plays over the script when set (the player bot): consulted after the script, before each frame.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Frames run so far; also the number of the next frame in the input timeline.</summary>
    public int Frame { get; private set; }

    /// <summary>Everything logged since the host was made.</summary>
    public IReadOnlyList<LogLine> Log => Diagnostics.Log.Since(logMark);

    public IEnumerable<string> LogMessages => Log.Select(l => l.Message);

    public HeadlessHost Register(string scene, Action<Scene> build)
    {
        SceneManager.Register(scene, build);
        return this;
    }

    public void Start(string scene) => SceneManager.LoadSceneNow(scene);

    public void Step()
    {
        bool wasHeld = pointer.Held;
        var was = pointer.Position;
        Input.Apply(Frame, pointer);
        // The script's changes reach the engine as the events a device would queue.
        if (pointer.Held != wasHeld) Core.Input.QueuePointer(pointer.Held ? PointerAction.Press : PointerAction.Release, pointer.Position);
        else if (pointer.Held && pointer.Position != was) Core.Input.QueuePointer(PointerAction.Move, pointer.Position);
        foreach (var e in pointer.Queued) Core.Input.QueuePointer(e.Action, e.Position);
        foreach (var key in pointer.Keys) Core.Input.FeedKey(key);
        if (pointer.Pad != default) Core.Input.FeedPad(pointer.Pad);
        foreach (var key in pointer.KeyTaps)
        {
            Core.Input.QueueKey(key, pressed: true);
            Core.Input.QueueKey(key, pressed: false);
        }
        InputSource?.BeforeFrame();
        EngineLoop.RunFrame(InputSource?.FrameDelta(FrameTime) ?? FrameTime);
        Frame++;
    }

    /// <summary>Runs <paramref name="frames"/> frames, calling <paramref name="afterFrame"/> after each.</summary>
    public void Run(int frames, Action<int>? afterFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
            afterFrame?.Invoke(Frame - 1);
        }
    }

    /// <summary>Runs until the condition holds after a frame; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }
}
