/*
 * Ties a component to its scene object, through which its transform, name and component lookups
 * are all reached.
 */
namespace RushLine.Engine.Core;

/// <summary>A part of a scene object. Plain components have no callbacks; see <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Null until Attach runs; CopyPlan stops at the engine's bases, so field copying never carries
    /// a template's owner over.
    /// </summary>
    [NonSerialized] SceneObject? owner;

    /// <summary>
    /// Throws before Attach, as do the members below that go through it; Behaviour.Enabled tests
    /// IsAttached first.
    /// </summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    internal void Attach(SceneObject obj) => owner = obj;

    internal bool IsAttached => owner is not null;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Reads the field, not the property, so an unattached component can still be logged.
    /// </summary>
    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
