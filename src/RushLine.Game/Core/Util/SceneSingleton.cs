using RushLine.Engine.Core;

namespace RushLine.Core.Util;

/// <summary>
/// A scene component reached as <c>T.Instance</c>. The first one created registers itself; a later one
/// destroys its own component. A destroyed instance reads as empty, so a reloaded scene's copy takes over.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    static T? instance;

    /// <summary>When set, the instance's object survives scene loads once it becomes the instance.</summary>
    public bool keepAcrossLoads;

    public static T Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            var found = SceneManager.FindFirst<T>()
                ?? throw new NullReferenceException($"The {typeof(T).Name} singleton cannot be found in the loaded scenes.");
            Register(found);
            return found;
        }
        protected set => Register(value);
    }

    /// <summary>Whether an instance is registered and alive, without searching.</summary>
    public static bool HasInstance => instance.IsAlive();

    protected override void Awake() => Instance = (T)this;

    static void Register(T? component)
    {
        if (component is null)
        {
            instance = null;
            return;
        }
        if (!instance.IsAlive())
        {
            instance = component;
            if (component.keepAcrossLoads) KeepAcrossLoads(component.Transform.Root.SceneObject);
        }
        else if (instance != component)
        {
            Destroy(component);
        }
    }
}
