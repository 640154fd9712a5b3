using RushLine.Engine.Core;

namespace RushLine.Engine.Tweening;

/// <summary>The running tweens and the pool of dead ones' bodies; <see cref="Tweens"/> is their face.</summary>
sealed class TweenState
{
    internal readonly List<TweenBody> active = new(64);
    readonly Dictionary<Type, Stack<TweenBody>> idle = new();

    /// <summary>A body for a new tween of <paramref name="duration"/> seconds, from the pool when one is idle; it joins the running tweens at once.</summary>
    internal T Rent<T>(float duration) where T : TweenBody, new()
    {
        duration = TweenBody.CheckDuration(duration);
        var body = idle.TryGetValue(typeof(T), out var stack) && stack.TryPop(out var reused) ? (T)reused : new T();
        body.Open(duration, SceneManager.Generation);
        active.Add(body);
        return body;
    }

    /// <summary>
    /// A dead tween's body back to the pool (a sequence's tweens with it). Only the tween phase calls this, once
    /// no callback of the tween can still be running, so nothing of its last life is on the stack.
    /// </summary>
    internal void Recycle(TweenBody body)
    {
        if (body.pooled) return;
        body.Recycle(this);
        var type = body.GetType();
        if (!idle.TryGetValue(type, out var stack)) idle[type] = stack = new Stack<TweenBody>();
        stack.Push(body);
    }

    /// <summary>The engine is replaced: every tween ends without callbacks, and handles kept across the reset stop reaching it.</summary>
    internal void Retire()
    {
        for (int i = 0; i < active.Count; i++)
            if (active[i].parent is null) Recycle(active[i]);
        active.Clear();
    }

    /// <summary>A scene unloads: the tweens that belonged to it die with it.</summary>
    public void Unload(Scene scene, int generation)
    {
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (!Tweens.IsFree(t)) continue;
            bool belongs = t.target switch
            {
                SceneObject obj => obj.Scene == scene,
                Component c => c.IsAttached && c.SceneObject.Scene == scene,
                _ => t.sceneGeneration == generation,
            };
            if (belongs) t.Kill();
        }
    }
}
