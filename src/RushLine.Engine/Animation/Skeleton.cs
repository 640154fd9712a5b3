using RushLine.Engine.Core;

namespace RushLine.Engine.Animation;

/// <summary>
/// A skeleton is a tree of named bone transforms. Bones are found by the names of their objects, which
/// must be unique under one root; a ragdoll and the body it replaces share bone names.
/// </summary>
public static class Skeleton
{
    /// <summary>Every transform under <paramref name="root"/> (itself included) by name; a repeated name is an error.</summary>
    public static Dictionary<string, Transform> MapBones(Transform root)
    {
        var map = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Add(root, map, root);
        return map;
    }

    static void Add(Transform bone, Dictionary<string, Transform> map, Transform root)
    {
        if (!map.TryAdd(bone.Name, bone))
            throw new InvalidOperationException($"skeleton '{root.Name}': two bones are named '{bone.Name}'; bone names must be unique");
        foreach (var child in bone.Children) Add(child, map, root);
    }

    /// <summary>
    /// Gives every bone under <paramref name="targetRoot"/> (itself included) the world position and
    /// rotation of the bone of the same name under <paramref name="sourceRoot"/>; bones without a namesake
    /// keep their pose. Parents are placed before their children.
    /// </summary>
    public static void CopyWorldPose(Transform sourceRoot, Transform targetRoot)
    {
        var source = MapBones(sourceRoot);
        Copy(targetRoot, source);
    }

    static void Copy(Transform target, Dictionary<string, Transform> source)
    {
        if (source.TryGetValue(target.Name, out var from)) target.SetPositionAndRotation(from.Position, from.Rotation);
        foreach (var child in target.Children) Copy(child, source);
    }
}
