using System.Numerics;

namespace RushLine.Engine.Core;

/// <summary>The engine's input between and within frames; <see cref="Input"/> is its face.</summary>
sealed class InputState
{
    // What the frame sees.
    internal bool held, wentDown, cameUp, multiTouch = true;
    internal Vector2 position;
    internal int touchCount;
    internal readonly List<PointerInput> frameEvents = new();
    internal readonly HashSet<Key> keysHeld = new(), keysDown = new();
    internal PadState pad;
    internal bool padButtonDown;

    // What the hosts reported since the last frame.
    internal bool levelFed;
    internal readonly List<PointerInput> queued = new();
    internal readonly HashSet<Key> keysFed = new();
    internal readonly List<(Key Key, bool Pressed)> queuedKeys = new();
    internal PadState padFed;

    // Where the pointer and the queued keys stood at the end of the last frame.
    bool heldBefore;
    Vector2 positionBefore;
    readonly HashSet<Key> keysHeldByEvents = new(), keysHeldBefore = new();

    public void BeginFrame()
    {
        frameEvents.Clear();
        if (levelFed) FromLevel();
        else FromQueue();
        queued.Clear();
        levelFed = false;

        wentDown = cameUp = false;
        for (int i = 0; i < frameEvents.Count; i++)
        {
            if (frameEvents[i].Action == PointerAction.Press) wentDown = true;
            else if (frameEvents[i].Action == PointerAction.Release) cameUp = true;
        }
        heldBefore = held;
        positionBefore = position;
        if (!multiTouch) touchCount = Math.Min(touchCount, 1);

        BeginKeys();
        padButtonDown = padFed.Button && !pad.Button;
        pad = padFed;
        padFed = default;
    }

    // A polled state becomes the events that lead from the last frame's state to it.
    void FromLevel()
    {
        if (held && !heldBefore) frameEvents.Add(new PointerInput(PointerAction.Press, position));
        else if (held && position != positionBefore) frameEvents.Add(new PointerInput(PointerAction.Move, position));
        else if (!held && heldBefore) frameEvents.Add(new PointerInput(PointerAction.Release, position));
    }

    void FromQueue()
    {
        bool down = heldBefore;
        for (int i = 0; i < queued.Count; i++)
        {
            var e = queued[i];
            position = e.Position;
            // Events that do not follow from the state (a release with nothing held, a hover) route nowhere.
            if (e.Action == PointerAction.Press ? down : !down) continue;
            if (e.Action != PointerAction.Move) down = e.Action == PointerAction.Press;
            frameEvents.Add(e);
        }
        held = down;
        touchCount = held ? 1 : 0;
    }

    void BeginKeys()
    {
        keysDown.Clear();
        for (int i = 0; i < queuedKeys.Count; i++)
        {
            var (key, pressed) = queuedKeys[i];
            if (pressed)
            {
                if (keysHeldByEvents.Add(key)) keysDown.Add(key);
            }
            else keysHeldByEvents.Remove(key);
        }
        queuedKeys.Clear();
        keysHeld.Clear();
        keysHeld.UnionWith(keysFed);
        keysHeld.UnionWith(keysHeldByEvents);
        foreach (var k in keysFed)
            if (!keysHeldBefore.Contains(k)) keysDown.Add(k);
        keysFed.Clear();
        keysHeldBefore.Clear();
        keysHeldBefore.UnionWith(keysHeld);
    }
}
