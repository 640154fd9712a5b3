using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Core;

/// <summary>
/// The registered scenes and the current scene set: the active scene plus the objects kept across loads.
/// Loads and destroys requested during a frame happen at its end.
/// </summary>
public static class SceneManager
{
    static readonly List<(string Name, Action<Scene> Build)> registry = new();
    static readonly List<EngineObject> destroyQueue = new();
    static Scene persistent = NewPersistent();
    static Scene? active;
    static int? pendingLoad;

    /// <summary>Raised before a scene's objects are destroyed, so engine systems can drop what belonged to it.</summary>
    public static event Action<Scene>? Unloading;

    /// <summary>Raised once a newly loaded scene has been built and started playing.</summary>
    public static event Action<Scene>? Loaded;

    public static Scene? ActiveScene => active;

    /// <summary>Counts scene loads; work tied to a scene compares it to notice that its scene is gone.</summary>
    public static int Generation { get; private set; }

    public static IReadOnlyList<string> RegisteredScenes => registry.Select(r => r.Name).ToList();

    internal static Scene SceneForNewObjects => active ?? Scene.Detached;

    static Scene NewPersistent() => new("Kept across loads", -1) { IsPlaying = true };

    public static void Register(string name, Action<Scene> build)
    {
        if (registry.Any(r => r.Name == name)) throw new ArgumentException($"scene '{name}' is registered twice");
        registry.Add((name, build));
    }

    public static int IndexOf(string name) => registry.FindIndex(r => r.Name == name);

    public static void LoadScene(string name)
    {
        int index = IndexOf(name);
        if (index < 0) { Log.Error($"scene '{name}' is not registered"); return; }
        pendingLoad = index;
    }

    public static void LoadScene(int index)
    {
        if (index < 0 || index >= registry.Count) { Log.Error($"scene index {index} is not registered"); return; }
        pendingLoad = index;
    }

    /// <summary>Loads a scene at once (hosts use it to start the first scene).</summary>
    public static void LoadSceneNow(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"unknown scene '{name}'; known: {string.Join(", ", registry.Select(r => r.Name))}");
        Load(index);
    }

    internal static void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);

    internal static void MakePersistent(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.scene == persistent) return;
        if (root.scene == Scene.Detached) { Log.Warning($"'{root.Name}' is a template and cannot be kept across loads"); return; }
        root.scene.RemoveRoot(root);
        persistent.AddRoot(root);
        root.Transform.SetSceneRecursive(persistent);
        Lifecycle.Refresh(root);
    }

    /// <summary>End of frame: deferred destroys first, then a requested scene load.</summary>
    internal static void EndOfFrame()
    {
        FlushDestroys();
        if (pendingLoad is int index)
        {
            pendingLoad = null;
            Load(index);
        }
    }

    internal static void FlushDestroys()
    {
        // Destroy callbacks may destroy more; keep going until the queue is empty.
        for (int i = 0; i < destroyQueue.Count; i++) Lifecycle.DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    static void Load(int index)
    {
        if (active is not null)
        {
            Unloading?.Invoke(active);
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

    /// <summary>Every root of the playing scenes: the kept objects first, then the active scene's.</summary>
    public static IEnumerable<SceneObject> PlayingRoots()
    {
        foreach (var r in persistent.Roots) yield return r;
        if (active is not null)
            foreach (var r in active.Roots) yield return r;
    }

    /// <summary>The first component of type T on an active object of the playing scenes, depth first.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var root in PlayingRoots().ToArray())
            if (root.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in PlayingRoots().ToArray()) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>Forgets every scene and object (tests and hosts start from a clean slate).</summary>
    internal static void Reset()
    {
        if (active is not null) Unloading?.Invoke(active);
        // Objects of the old run read as gone, so singletons and pools of a new run start empty.
        foreach (var root in PlayingRoots().ToArray()) Lifecycle.DestroyNow(root);
        registry.Clear();
        destroyQueue.Clear();
        active = null;
        persistent = NewPersistent();
        pendingLoad = null;
        Generation++;
    }
}
