using RushLine.Engine.Assets;
using RushLine.Engine.Core;

namespace RushLine.Content.Templates;

/// <summary>
/// The named template objects that settings assets refer to. A field typed as a scene object gets the
/// template itself; a field typed as a component (<c>Player</c>, <c>Ball</c>, <c>Rigidbody</c>...) gets that
/// component on the template's root. The registry answers those names for the asset store in use.
/// </summary>
public static class TemplateRegistry
{
    const string Kind = "template";
    static readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AssetStore, object> attachedStores = new();

    public static IReadOnlyCollection<string> Names => templates.Keys;

    /// <summary>Adds a template (made with <see cref="SceneObject.CreateTemplate"/>) under a unique name.</summary>
    public static SceneObject Register(string name, SceneObject template)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(template);
        if (templates.TryGetValue(name, out var existing) && existing.IsAlive())
            throw new ArgumentException($"a template named '{name}' is already registered", nameof(name));
        templates[name] = template;
        AttachTo(Resources.Store);
        return template;
    }

    public static bool Contains(string name) => Find(name) is not null;

    /// <summary>The template of that name, or null when there is none (or it was destroyed).</summary>
    public static SceneObject? Find(string name) =>
        templates.TryGetValue(name, out var template) && template.IsAlive() ? template : null;

    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public static SceneObject Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"no template named '{name}' (known: {string.Join(", ", templates.Keys.Order(StringComparer.Ordinal))})");

    /// <exception cref="KeyNotFoundException">No template has that name, or its root has no <typeparamref name="T"/>.</exception>
    public static T Get<T>(string name) where T : Component =>
        Get(name).GetComponent<T>() ?? throw new KeyNotFoundException($"template '{name}' has no {typeof(T).Name} on its root");

    /// <summary>
    /// What a field of type <paramref name="fieldType"/> naming <paramref name="name"/> refers to: the template,
    /// or its root's component of that type. A template without that component is returned as it is, so the
    /// asset store reports "template 'x' is not a Player" rather than an unknown name.
    /// </summary>
    public static object? Resolve(string name, Type fieldType)
    {
        var template = Find(name);
        if (template is null || fieldType.IsInstanceOfType(template)) return template;
        foreach (var component in template.Components)
            if (fieldType.IsInstanceOfType(component)) return component;
        return template;
    }

    /// <summary>Lets <paramref name="store"/> read template names; done by <see cref="Register"/> for the current store.</summary>
    public static void AttachTo(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (attachedStores.TryGetValue(store, out _)) return;
        store.RegisterResolver(typeof(EngineObject), Resolve, Kind);
        attachedStores.Add(store, Kind);
    }

    /// <summary>Forgets one template; false when there was none of that name.</summary>
    public static bool Unregister(string name) => templates.Remove(name);

    /// <summary>Forgets every template (tests build their own).</summary>
    public static void Clear() => templates.Clear();
}
