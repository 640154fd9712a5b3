using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Game.Running;

/// <summary>Bones of a skeleton by name, for posing one skeleton like another (body to ragdoll and back).</summary>
static class BoneMap
{
    /// <summary>Every transform from <paramref name="root"/> down (itself included), keyed by its object's name.</summary>
    public static Dictionary<string, Transform> Of(Transform root)
    {
        var map = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var bone in root.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            // Posing by name needs unique names; a template that repeats one is a fault in its data.
            if (!map.TryAdd(bone.Name, bone))
                Log.Error($"skeleton '{root.Name}' has two bones named '{bone.Name}'; the second is not posed");
        }
        return map;
    }

    /// <summary>
    /// Gives every transform under <paramref name="root"/> (itself included) that has a namesake in
    /// <paramref name="source"/> that bone's world position and rotation. Parents come before their
    /// children, so each bone ends where its namesake is.
    /// </summary>
    public static void Pose(Transform root, Dictionary<string, Transform> source)
    {
        foreach (var bone in root.GetComponentsInChildren<Transform>(includeInactive: true))
            if (source.TryGetValue(bone.Name, out var like))
                bone.SetPositionAndRotation(like.Position, like.Rotation);
    }
}
