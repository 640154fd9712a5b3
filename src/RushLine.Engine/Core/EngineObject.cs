using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace RushLine.Engine.Core;

/// <summary>
/// Base of scene objects and components. A destroyed object reads as gone through <see cref="EngineObjectExtensions.IsAlive"/>;
/// destruction itself waits for the end of the frame.
/// </summary>
public abstract class EngineObject
{
    [NonSerialized] internal bool destroyed;
    [NonSerialized] internal bool destroyRequested;

    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Instantiate(template, parent, worldPositionStays);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Instantiate(template, position, rotation, parent);

    /// <summary>Copies the component's whole object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false) where T : Component =>
        ObjectCloner.Instantiate(template, parent, worldPositionStays);

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        ObjectCloner.Instantiate(template, position, rotation, parent);

    /// <summary>Destroys a scene object (with its children) or a single component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!obj.IsAlive() || obj.destroyRequested) return;
        obj.destroyRequested = true;
        SceneManager.QueueDestroy(obj);
    }

    /// <summary>Moves a root object to the set of objects that survive scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj) => SceneManager.MakePersistent(obj);
}

public static class EngineObjectExtensions
{
    /// <summary>The explicit "is alive" test: false for null and for destroyed objects.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.destroyed;
}
