using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Core;

/// <summary>The registered scenes, the current scene set and the frame's pending destroys and load; <see cref="SceneManager"/> is its face.</summary>
sealed class SceneState(int generation)
{
    internal readonly List<(string Name, Action<Scene> Build)> registry = new();
    internal readonly List<EngineObject> destroyQueue = new();
    internal readonly Scene persistent = new("Kept across loads", -1) { IsPlaying = true };
    internal Scene? active;
    internal int? pendingLoad;

    public event Action<Scene>? Unloading;
    public event Action<Scene>? Loaded;

    public int Generation { get; private set; } = generation;

    public void MakePersistent(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.scene == persistent) return;
        if (root.scene == Scene.Detached) { Log.Warning($"'{root.Name}' is a template and cannot be kept across loads"); return; }
        root.scene.RemoveRoot(root);
        persistent.AddRoot(root);
        root.Transform.SetSceneRecursive(persistent);
        Lifecycle.Refresh(root);
    }

    public void EndOfFrame()
    {
        FlushDestroys();
        if (pendingLoad is int index)
        {
            pendingLoad = null;
            Load(index);
        }
    }

    public void FlushDestroys()
    {
        // Destroy callbacks may destroy more; keep going until the queue is empty.
        for (int i = 0; i < destroyQueue.Count; i++) Lifecycle.DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    public void Load(int index)
    {
        if (active is not null)
        {
            RaiseUnloading(active);
            active.IsPlaying = false;
            foreach (var root in active.Roots.ToArray()) Lifecycle.DestroyNow(root);
            FlushDestroys();
        }
        Generation++;
        var (name, build) = registry[index];
        var scene = new Scene(name, index);
        active = scene;
        try
        {
            build(scene);
        }
        finally
        {
            // Objects wake only once the whole scene is wired, so Awake sees every reference set.
            scene.IsPlaying = true;
            foreach (var root in scene.Roots.ToArray()) Lifecycle.Refresh(root);
        }
        Loaded?.Invoke(scene);
    }

    // The engine's own systems drop the scene's work first, in a fixed order, then whoever listens.
    void RaiseUnloading(Scene scene)
    {
        var engine = EngineState.Current;
        engine.Tweens.Unload(scene, Generation);
        engine.Tasks.DropSceneWork();
        engine.Physics.World?.Unload(scene);
        Unloading?.Invoke(scene);
    }

    public IEnumerable<SceneObject> PlayingRoots()
    {
        foreach (var r in persistent.Roots) yield return r;
        if (active is not null)
            foreach (var r in active.Roots) yield return r;
    }

    /// <summary>Destroys every object of the run, so singletons and pools of the next run start empty.</summary>
    public void DestroyAll()
    {
        if (active is not null) RaiseUnloading(active);
        foreach (var root in PlayingRoots().ToArray()) Lifecycle.DestroyNow(root);
        destroyQueue.Clear();
    }
}
