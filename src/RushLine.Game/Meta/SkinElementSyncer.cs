using RushLine.Engine.Core;

namespace RushLine.Meta;

/// <summary>
/// Lets a worn item with a skeleton of its own (an outfit, boots, armour) follow a character's skeleton:
/// each of its bones takes the world placement of the character's bone of the same name, after animation.
/// </summary>
public sealed class SkinElementSyncer : Behaviour
{
    /// <summary>Root of the item's own bone tree.</summary>
    public Transform currentBones = null!;

    [NonSerialized] BoneBone[] bones = [];

    public IReadOnlyList<BoneBone> Bones => bones;

    /// <summary>Pairs the item's bones with the character's bones under <paramref name="sourceBones"/> by name.</summary>
    public void Set(Transform sourceBones)
    {
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var t in ActiveTree(sourceBones))
            if (!byName.TryAdd(t.Name, t))
                throw new InvalidOperationException($"bone name '{t.Name}' appears twice under '{sourceBones.Name}'");
        var pairs = new List<BoneBone>();
        foreach (var t in ActiveTree(currentBones))
            if (byName.TryGetValue(t.Name, out var source)) pairs.Add(new BoneBone(source, t));
        bones = [.. pairs];
    }

    protected override void LateUpdate()
    {
        foreach (var pair in bones)
        {
            if (!pair.Source.IsAlive()) continue;
            pair.Destination.SetPositionAndRotation(pair.Source.Position, pair.Source.Rotation);
        }
    }

    /// <summary>The active transforms of a tree, depth first, the root included.</summary>
    static IEnumerable<Transform> ActiveTree(Transform root)
    {
        if (!root.SceneObject.ActiveInHierarchy) yield break;
        yield return root;
        foreach (var child in root.Children)
            foreach (var t in ActiveTree(child))
                yield return t;
    }
}
