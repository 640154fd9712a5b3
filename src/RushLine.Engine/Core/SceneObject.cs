namespace RushLine.Engine.Core;

/// <summary>
/// A node of a scene: a name, a layer, an activation flag, a <see cref="Transform"/> and its components.
/// Objects created while no scene is being played (templates) belong to the detached set and never run.
/// </summary>
public sealed class SceneObject : EngineObject
{
    [NonSerialized] internal readonly List<Component> components = new(4);
    [NonSerialized] internal Scene scene;
    internal bool activeSelf = true;

    public SceneObject(string name = "Object") : this(name, SceneManager.SceneForNewObjects) { }

    public SceneObject(string name, Scene scene)
    {
        Name = name;
        this.scene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        scene.AddRoot(this);
    }

    /// <summary>Creates a template object: it is kept apart from every scene and never runs.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, Scene.Detached);

    public string Name { get; set; }

    /// <summary>The layer index (0..31); see <see cref="Layers"/> for names.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    public Scene Scene => scene;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent is not { } p || p.SceneObject.ActiveInHierarchy);

    /// <summary>True when this object's components receive callbacks: active, alive and in a playing scene.</summary>
    internal bool IsLive => !destroyed && scene.IsPlaying && ActiveInHierarchy;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Lifecycle.Refresh(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform; use UseTransform<T>()");
        component.Attach(this);
        components.Add(component);
        Lifecycle.Refresh(this);
        return component;
    }

    /// <summary>Replaces the plain transform with a specialised one (a rect transform), keeping placement and hierarchy.</summary>
    public T UseTransform<T>() where T : Transform, new()
    {
        if (Transform is T existing) return existing;
        return (T)UseTransform(new T());
    }

    internal Transform UseTransform(Transform replacement)
    {
        replacement.Attach(this);
        replacement.TakeOver(Transform);
        components[0] = replacement;
        Transform = replacement;
        return replacement;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in Transform.children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Depth-first search of the hierarchy below this object by name (this object included).</summary>
    public SceneObject? FindInChildren(string name)
    {
        if (Name == name) return this;
        foreach (var child in Transform.children)
            if (child.SceneObject.FindInChildren(name) is { } found) return found;
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => Name;
}
