using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.Hosting;

/// <summary>
/// A timeline of pointer and key events by frame number (0 is the first frame the host runs). The pointer
/// keeps its last state between events, as a finger does.
/// </summary>
public sealed class InputScript
{
    readonly SortedDictionary<int, List<Action<PointerState>>> events = new();

    public InputScript Press(int frame, Vector2 position) => At(frame, p => { p.Held = true; p.Position = position; });
    public InputScript Move(int frame, Vector2 position) => At(frame, p => p.Position = position);
    public InputScript Release(int frame) => At(frame, p => p.Held = false);
    public InputScript Release(int frame, Vector2 position) => At(frame, p => { p.Held = false; p.Position = position; });
    public InputScript Key(int frame, Key key) => At(frame, p => p.Keys.Add(key));

    /// <summary>The gamepad as it stands on <paramref name="frame"/> (at rest on frames not given).</summary>
    public InputScript Pad(int frame, PadState pad) => At(frame, p => p.Pad = pad);

    /// <summary>Press at <paramref name="from"/> on frame <paramref name="start"/>, move in a straight line, release at <paramref name="end"/>.</summary>
    public InputScript Drag(int start, int end, Vector2 from, Vector2 to)
    {
        Press(start, from);
        for (int f = start + 1; f < end; f++) Move(f, Vector2.Lerp(from, to, (f - start) / (float)(end - start)));
        return Release(end, to);
    }

    /// <summary>A press and a release one frame later.</summary>
    public InputScript Tap(int frame, Vector2 position) => Press(frame, position).Release(frame + 1);

    /// <summary>A press and its release both between the frames before <paramref name="frame"/> and it, as a quick click gives.</summary>
    public InputScript QuickTap(int frame, Vector2 position) => At(frame, p =>
    {
        p.Queued.Add(new PointerInput(PointerAction.Press, position));
        p.Queued.Add(new PointerInput(PointerAction.Release, position));
        p.Position = position;
    });

    /// <summary>A key pressed and released between the frames before <paramref name="frame"/> and it.</summary>
    public InputScript QuickKey(int frame, Key key) => At(frame, p => p.KeyTaps.Add(key));

    public InputScript At(int frame, Action<PointerState> change)
    {
        if (!events.TryGetValue(frame, out var list)) events[frame] = list = new List<Action<PointerState>>();
        list.Add(change);
        return this;
    }

    internal void Apply(int frame, PointerState state)
    {
        state.Keys.Clear();
        state.KeyTaps.Clear();
        state.Pad = default;
        state.Queued.Clear();
        if (events.TryGetValue(frame, out var list))
            foreach (var change in list) change(state);
    }
}

/// <summary>The scripted pointer and the keys held in one frame.</summary>
public sealed class PointerState
{
    public bool Held { get; set; }
    public Vector2 Position { get; set; }
    public HashSet<Key> Keys { get; } = new();
    public PadState Pad { get; set; }

    /// <summary>Events that happen within the frame on top of the state's changes (quick taps).</summary>
    public List<PointerInput> Queued { get; } = new();

    /// <summary>Keys pressed and released within the frame.</summary>
    public HashSet<Key> KeyTaps { get; } = new();
}
