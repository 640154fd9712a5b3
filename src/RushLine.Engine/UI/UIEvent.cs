using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.UI;

/// <summary>
/// A list of callbacks raised by a UI element (a button's click). Copies of a template get their own list, with
/// listeners that are methods of objects inside the copy pointed at the copies; bind methods of components,
/// not lambdas, for that to work. A listener that throws is logged and the others still run.
/// </summary>
[Serializable]
public sealed class UIEvent
{
    readonly List<Action> listeners = new();
    [NonSerialized] Action[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    public void Invoke()
    {
        // A snapshot, so a listener may add or remove listeners while the event runs.
        var current = snapshot ??= listeners.ToArray();
        foreach (var listener in current)
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
