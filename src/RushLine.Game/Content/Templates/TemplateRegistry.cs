using RushLine.Engine.Assets;
using RushLine.Engine.Core;

namespace RushLine.Content.Templates;

/// <summary>
/// The named template objects that settings assets refer to. A field typed as a scene object gets the
/// template itself; a field typed as a component (<c>Player</c>, <c>Ball</c>, <c>Rigidbody</c>...) gets that
/// component on the template's root. The registry answers those names for the asset store in use.
/// Templates may be registered as builders and are then built the first time they are asked for, so a
/// start that needs only a few of them does not pay for all.
/// </summary>
public static class TemplateRegistry
{
    const string Kind = "template";
    static readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);
    static readonly Dictionary<string, TemplateBuilder> pending = new(StringComparer.Ordinal);
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AssetStore, object> attachedStores = new();

    /// <summary>Every registered name, built or not yet.</summary>
    public static IReadOnlyCollection<string> Names => [.. templates.Keys.Where(n => !pending.ContainsKey(n)), .. pending.Keys];

    /// <summary>Adds a template (made with <see cref="SceneObject.CreateTemplate"/>) under a unique name.</summary>
    public static SceneObject Register(string name, SceneObject template)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(template);
        ThrowIfTaken(name);
        templates[name] = template;
        AttachTo(Resources.Store);
        return template;
    }

    /// <summary>
    /// Registers the templates <paramref name="build"/> makes under <paramref name="names"/> (the same names, in
    /// any order) without building them: the first <see cref="Find"/> of any of them builds them all.
    /// </summary>
    public static void RegisterLater(IReadOnlyList<string> names, Func<IEnumerable<SceneObject>> build)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(build);
        foreach (var name in names)
        {
            ArgumentException.ThrowIfNullOrEmpty(name);
            ThrowIfTaken(name);
        }
        var builder = new TemplateBuilder(names, build);
        foreach (var name in names) pending[name] = builder;
        AttachTo(Resources.Store);
    }

    /// <inheritdoc cref="RegisterLater(IReadOnlyList{string}, Func{IEnumerable{SceneObject}})"/>
    public static void RegisterLater(string name, Func<SceneObject> build) => RegisterLater([name], () => [build()]);

    static void ThrowIfTaken(string name)
    {
        if (pending.ContainsKey(name) || (templates.TryGetValue(name, out var existing) && existing.IsAlive()))
            throw new ArgumentException($"a template named '{name}' is already registered", nameof(name));
    }

    public static bool Contains(string name) => pending.ContainsKey(name) || Find(name) is not null;

    /// <summary>The template of that name (built now if it was registered for later), or null when there is none (or it was destroyed).</summary>
    public static SceneObject? Find(string name)
    {
        if (pending.TryGetValue(name, out var builder)) Build(builder);
        return templates.TryGetValue(name, out var template) && template.IsAlive() ? template : null;
    }

    static void Build(TemplateBuilder builder)
    {
        // Off the waiting list first: a builder that asks for its own names must fail, not recurse.
        foreach (var name in builder.Names) pending.Remove(name);
        var built = builder.Build().ToDictionary(t => t.Name, StringComparer.Ordinal);
        foreach (var name in builder.Names)
            templates[name] = built.TryGetValue(name, out var template)
                ? template
                : throw new InvalidOperationException($"the builder of template '{name}' made no template of that name (made: {string.Join(", ", built.Keys)})");
    }

    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public static SceneObject Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"no template named '{name}' (known: {string.Join(", ", Names.Order(StringComparer.Ordinal))})");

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
    public static bool Unregister(string name) => pending.Remove(name) | templates.Remove(name);

    /// <summary>Forgets every template (tests build their own).</summary>
    public static void Clear()
    {
        templates.Clear();
        pending.Clear();
    }

    sealed record TemplateBuilder(IReadOnlyList<string> Names, Func<IEnumerable<SceneObject>> Build);
}
