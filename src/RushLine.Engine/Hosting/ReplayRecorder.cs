using RushLine.Engine.Core;
using RushLine.Engine.Storage;

namespace RushLine.Engine.Hosting;

/// <summary>
/// Writes down what the hosts report before every frame, from the frame it starts on, as a <see cref="Replay"/>.
/// It reseeds the game's random draws with its seed when it starts, so a playback that seeds the same way at
/// the same moment draws the same numbers.
/// </summary>
public sealed class ReplayRecorder
{
    (int, int)? lastScreen;
    bool? lastFocus;

    ReplayRecorder(Replay replay) => Replay = replay;

    public Replay Replay { get; }

    /// <summary>Starts recording from the next frame, with the progress the store holds now.</summary>
    public static ReplayRecorder Start(int seed, string scene, int level)
    {
        GameRandom.Seed(seed);
        var recorder = new ReplayRecorder(new Replay { Seed = seed, Scene = scene, Level = level, Progress = Prefs.Store.Export() });
        EngineState.Current.Recorder = recorder;
        return recorder;
    }

    /// <summary>Stops taking frames (the engine forgets the recorder).</summary>
    public void Stop()
    {
        if (EngineState.Current.Recorder == this) EngineState.Current.Recorder = null;
    }

    /// <summary>Called by the frame before it turns the reports into input.</summary>
    internal void Capture(float unscaledDelta, InputState input, PlatformState platform)
    {
        var screen = (platform.width, platform.height);
        var frame = new ReplayFrame
        {
            Delta = unscaledDelta,
            Screen = screen == lastScreen ? null : screen,
            Focus = platform.focus == lastFocus ? null : platform.focus,
            Fed = input.levelFed ? new FedPointer(input.held, input.position, input.touchCount) : null,
            Events = [.. input.queued],
            KeysHeld = [.. input.keysFed.Order()],
            KeyEvents = [.. input.queuedKeys],
            Pad = input.padFed,
        };
        lastScreen = screen;
        lastFocus = platform.focus;
        Replay.Frames.Add(frame);
    }
}
