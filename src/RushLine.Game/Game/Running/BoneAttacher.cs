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
        if (Bone.IsAlive()) Transform.SetPositionAndRotation(Bone.Position, Bone.Rotation);
    }
}
