using System.Numerics;
using RushLine.Engine.Rendering;

namespace RushLine.Engine.Physics;

/// <summary>
/// The physics as a whole: gravity, which layers collide, and queries against every collider of the
/// playing scenes. The simulation steps at the engine's fixed step.
/// </summary>
public static class Physics
{
    /// <summary>Every layer except "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = ~0;

    static PhysicsState State => Core.EngineState.Current.Physics;

    /// <summary>Metres per second squared; changing it affects every body from the next step on.</summary>
    public static Vector3 Gravity
    {
        get => State.gravity;
        set
        {
            if (!value.IsFinite()) throw new ArgumentException($"gravity {value} is not a number", nameof(value));
            State.gravity = value;
            PhysicsWorld.Existing?.SetGravity(value);
        }
    }

    /// <summary>Makes colliders on the two layers pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        var collides = State.collides;
        if (ignore)
        {
            collides[layerA] &= ~(1 << layerB);
            collides[layerB] &= ~(1 << layerA);
        }
        else
        {
            collides[layerA] |= 1 << layerB;
            collides[layerB] |= 1 << layerA;
        }
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (State.collides[layerA] & (1 << layerB)) == 0;
    }

    internal static bool LayersCollide(int a, int b) => (State.collides[a & 31] & (1 << (b & 31))) != 0;

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "a layer index is 0..31");
    }

    /// <summary>The first collider along the ray within <paramref name="maxDistance"/> on the layers of the mask.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = true)
    {
        hit = default;
        var world = PhysicsWorld.Existing;
        return world is not null && world.Queries.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out hit);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = true) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>The first collider along a ray (a camera's ray through the pointer, say).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = true) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = true) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = true)
    {
        var world = PhysicsWorld.Existing;
        return world is null ? [] : world.Queries.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers);
    }

    /// <summary>Earth gravity and every layer colliding with every other, as at start-up.</summary>
    public static void ResetSettings()
    {
        Gravity = PhysicsState.EarthGravity;
        Array.Fill(State.collides, ~0);
    }

    /// <summary>Brings every body in line with its transform at once, for queries right after moving objects.</summary>
    public static void SyncTransforms() => PhysicsWorld.Existing?.PushMovedTransforms();
}
