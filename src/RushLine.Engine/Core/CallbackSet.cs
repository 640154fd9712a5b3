/*
 * Finds by reflection which per-frame callbacks a behaviour type overrides and caches the answer,
 * so EngineLoop schedules and unschedules it on the same lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RushLine.Engine.Core;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
[Flags]
enum CallbackSet
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

static class CallbackSets
{
    static readonly ConcurrentDictionary<Type, CallbackSet> cache = new();

    public static CallbackSet Of(Type type) => cache.GetOrAdd(type, static t =>
    {
        // Overriding Update and LateUpdate gives 1 | 4 = 5.
        var set = CallbackSet.None;
        if (Overrides(t, nameof(Behaviour.Update))) set |= CallbackSet.Update;
        if (Overrides(t, nameof(Behaviour.FixedUpdate))) set |= CallbackSet.FixedUpdate;
        if (Overrides(t, nameof(Behaviour.LateUpdate))) set |= CallbackSet.LateUpdate;
        return set;
    });

    /// <summary>
    /// The lookup returns the most derived version, so an override inherited from an intermediate
    /// class counts too.
    /// </summary>
    static bool Overrides(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
