using RushLine.Engine.Core;
using RushLine.Engine.Storage;

namespace RushLine.Engine.Hosting;

/// <summary>
/// Plays a <see cref="Replay"/> in place of the devices: before each frame it replaces whatever the host read
/// with the recorded reports, and the frame runs for the recorded seconds. <see cref="Begin"/> puts back the
/// progress and the seed the recording started from (the progress in memory only: a playback saves nothing).
/// </summary>
public sealed class ReplayPlayer(Replay replay) : IInputSource
{
    int next;
    (int Width, int Height)? screen;
    bool? focus;

    public Replay Replay { get; } = replay;

    /// <summary>Frames played so far.</summary>
    public int Played => next;

    public bool Finished => next >= Replay.Frames.Count;

    /// <summary>Call once, after the engine and its preferences are set up and before the first frame.</summary>
    public void Begin()
    {
        Prefs.Store = PreferencesStore.Import(Replay.Progress);
        GameRandom.Seed(Replay.Seed);
    }

    public void BeforeFrame()
    {
        if (Finished) return;
        var f = Replay.Frames[next];
        var input = EngineState.Current.Input;
        input.queued.Clear();
        input.queuedKeys.Clear();
        input.keysFed.Clear();
        input.levelFed = false;
        // A window reports its own size and focus every frame; the recorded ones hold until the recording changes them.
        screen = f.Screen ?? screen;
        focus = f.Focus ?? focus;
        if (screen is var (width, height)) Platform.SetScreenSize(width, height);
        if (focus is bool focused) Platform.SetFocus(focused);
        if (f.Fed is { } p) Input.FeedPointer(p.Held, p.Position, p.TouchCount);
        input.queued.AddRange(f.Events);
        input.keysFed.UnionWith(f.KeysHeld);
        input.queuedKeys.AddRange(f.KeyEvents);
        input.padFed = f.Pad;
    }

    public float FrameDelta(float hostDelta) => Finished ? hostDelta : Replay.Frames[next++].Delta;
}
