/*
 * Raises callbacks in the order they were added, from an array copy that is rebuilt only after the
 * list changes.
 */
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.UI;

/// <summary>A list of callbacks that receive an argument (a press with its pointer); see <see cref="UIEvent"/>.</summary>
[Serializable]
public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();
    [NonSerialized] Action<T>[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Removes the first equal listener only: one added twice still runs once per raise.
        if (listeners.Remove(listener)) snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    public void Invoke(T argument)
    {
        // A listener removed during this raise still gets its call, and one added waits for the
        // next raise.
        var current = snapshot ??= listeners.ToArray();
        foreach (var listener in current)
        {
            try { listener(argument); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
