namespace RushLine.Engine.Core;

/// <summary>
/// The behaviours that take one callback. Removal leaves a hole that is closed after the pass, so a
/// behaviour may be enabled or disabled from inside a callback; ones added during a pass wait for the next.
/// </summary>
sealed class BehaviourList
{
    readonly List<Behaviour?> items = new();
    bool holes;

    public void Add(Behaviour b) => items.Add(b);

    public void Remove(Behaviour b)
    {
        int i = items.IndexOf(b);
        if (i < 0) return;
        items[i] = null;
        holes = true;
    }

    public void Run(Action<Behaviour> callback, string name)
    {
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var b = items[i];
            if (b is null || !b.enabledState) continue;
            try { callback(b); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"{name} of {b}"); }
        }
        if (holes)
        {
            items.RemoveAll(static b => b is null);
            holes = false;
        }
    }

    public void Clear()
    {
        items.Clear();
        holes = false;
    }
}
