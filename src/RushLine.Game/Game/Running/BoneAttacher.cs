using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Game.Running;

/// <summary>Keeps its object glued to a bone: a carried item follows the ragdoll bone it was copied onto.</summary>
public sealed class BoneAttacher : Behaviour
{
    /// <summary>The bone whose world position and rotation this object takes.</summary>
    public Transform? Bone;

    // Late, so the bone has been animated and the ragdoll stepped before the item follows it.
    protected override void LateUpdate()
    {
        if (!Bone.IsAlive()) return;
        // Every character carries an (often empty) slot on his hand: when the bone hangs below this object's
        // parent, its placement there is composed from the local placements on the way up, which spares
        // working out and inverting world matrices for every player every frame.
        var parent = Transform.Parent;
        if (parent is null || !InParentSpace(Bone, parent, out var position, out var rotation))
        {
            Transform.SetPositionAndRotation(Bone.Position, Bone.Rotation);
            return;
        }
        if (position != Transform.LocalPosition) Transform.LocalPosition = position;
        if (rotation != Transform.LocalRotation) Transform.LocalRotation = rotation;
    }

    /// <summary>The placement of <paramref name="bone"/> in <paramref name="ancestor"/>'s space, when the bone lies below it.</summary>
    static bool InParentSpace(Transform bone, Transform ancestor, out Vector3 position, out Quaternion rotation)
    {
        position = bone.LocalPosition;
        rotation = bone.LocalRotation;
        for (var t = bone.Parent; t != ancestor; t = t.Parent)
        {
            if (t is null) return false;
            position = Vector3.Transform(position * t.LocalScale, t.LocalRotation) + t.LocalPosition;
            rotation = t.LocalRotation * rotation;
        }
        rotation = Quaternion.Normalize(rotation);
        return true;
    }
}
