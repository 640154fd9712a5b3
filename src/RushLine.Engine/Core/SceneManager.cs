using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Core;

/// <summary>
/// The registered scenes and the current scene set: the active scene plus the objects kept across loads.
/// Loads and destroys requested during a frame happen at its end.
/// </summary>
public static class SceneManager
{
    static SceneState State => EngineState.Current.Scenes;

    /// <summary>Raised before a scene's objects are destroyed (after the engine's own systems dropped what belonged to it).</summary>
    public static event Action<Scene>? Unloading
    {
        add => State.Unloading += value;
        remove => State.Unloading -= value;
    }

    /// <summary>Raised once a newly loaded scene has been built and started playing.</summary>
    public static event Action<Scene>? Loaded
    {
        add => State.Loaded += value;
        remove => State.Loaded -= value;
    }

    public static Scene? ActiveScene => State.active;

    /// <summary>Counts scene loads; work tied to a scene compares it to notice that its scene is gone.</summary>
    public static int Generation => State.Generation;

    public static IReadOnlyList<string> RegisteredScenes => State.registry.Select(r => r.Name).ToList();

    internal static Scene SceneForNewObjects => State.active ?? Scene.Detached;

    public static void Register(string name, Action<Scene> build)
    {
        var registry = State.registry;
        if (registry.Any(r => r.Name == name)) throw new ArgumentException($"scene '{name}' is registered twice");
        registry.Add((name, build));
    }

    public static int IndexOf(string name) => State.registry.FindIndex(r => r.Name == name);

    public static void LoadScene(string name)
    {
        int index = IndexOf(name);
        if (index < 0) { Log.Error($"scene '{name}' is not registered"); return; }
        State.pendingLoad = index;
    }

    public static void LoadScene(int index)
    {
        if (index < 0 || index >= State.registry.Count) { Log.Error($"scene index {index} is not registered"); return; }
        State.pendingLoad = index;
    }

    /// <summary>Loads a scene at once (hosts use it to start the first scene).</summary>
    public static void LoadSceneNow(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"unknown scene '{name}'; known: {string.Join(", ", State.registry.Select(r => r.Name))}");
        State.Load(index);
    }

    internal static void QueueDestroy(EngineObject obj) => State.destroyQueue.Add(obj);

    internal static void MakePersistent(SceneObject obj) => State.MakePersistent(obj);

    /// <summary>End of frame: deferred destroys first, then a requested scene load.</summary>
    internal static void EndOfFrame() => State.EndOfFrame();

    internal static void FlushDestroys() => State.FlushDestroys();

    /// <summary>Every root of the playing scenes: the kept objects first, then the active scene's.</summary>
    public static IEnumerable<SceneObject> PlayingRoots() => State.PlayingRoots();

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
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="FindAll{T}(bool)"/> returns, allocating nothing: for searches made every frame.</summary>
    public static void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        var state = State;
        Collect(state.persistent, results, includeInactive);
        if (state.active is { } active) Collect(active, results, includeInactive);
    }

    static void Collect<T>(Scene scene, List<T> results, bool includeInactive) where T : class
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].CollectInChildren(results, includeInactive);
    }
}
