using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Core;

/// <summary>
/// Brings the callbacks of a hierarchy in line with its state: Awake when an object first goes live,
/// OnEnable/OnDisable as it goes live or not, OnDestroy when it is destroyed. Idempotent, so any change
/// (activation, enabling, parenting, a new component, a scene starting) simply calls <see cref="Refresh"/>.
/// </summary>
static class Lifecycle
{
    public static void Refresh(SceneObject obj)
    {
        if (obj.destroyed) return;
        bool live = obj.IsLive;
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.destroyed) continue;
            if (live && !b.awoken)
            {
                b.awoken = true;
                Invoke(b, static x => x.Awake(), "Awake");
                if (!obj.IsLive) { live = false; }
            }
            bool want = live && b.Enabled && !b.destroyed;
            if (want && !b.enabledState)
            {
                b.enabledState = true;
                EngineLoop.Schedule(b);
                Invoke(b, static x => x.OnEnable(), "OnEnable");
            }
            else if (!want && b.enabledState)
            {
                b.enabledState = false;
                EngineLoop.Unschedule(b);
                Invoke(b, static x => x.OnDisable(), "OnDisable");
            }
            if (!live) b.StopAllRoutines();
        }
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++) Refresh(children[i].SceneObject);
    }

    public static void DestroyNow(EngineObject target)
    {
        if (target.destroyed) return;
        switch (target)
        {
            case SceneObject obj:
                var parent = obj.Transform.Parent;
                DestroyTree(obj);
                if (parent is null) obj.scene.RemoveRoot(obj);
                else parent.children.Remove(obj.Transform);
                break;
            case Transform t:
                Log.Error($"cannot destroy the transform of '{t.Name}'; destroy the object instead");
                break;
            case Component c:
                DestroyComponent(c);
                c.SceneObject.RemoveComponent(c);
                break;
        }
    }

    static void DestroyTree(SceneObject obj)
    {
        foreach (var child in obj.Transform.children.ToArray()) DestroyTree(child.SceneObject);
        foreach (var c in obj.components.ToArray()) DestroyComponent(c);
        obj.destroyed = true;
    }

    static void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.enabledState)
            {
                b.enabledState = false;
                EngineLoop.Unschedule(b);
                Invoke(b, static x => x.OnDisable(), "OnDisable");
            }
            b.StopAllRoutines();
            if (b.awoken) Invoke(b, static x => x.OnDestroy(), "OnDestroy");
        }
        c.destroyed = true;
    }

    /// <summary>Runs one callback; an exception is logged and the game goes on.</summary>
    public static void Invoke(Behaviour b, Action<Behaviour> callback, string name)
    {
        try { callback(b); }
        catch (Exception e) { Log.Exception(e, $"{name} of {b}"); }
    }
}
