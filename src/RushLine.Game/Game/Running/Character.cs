using System.Numerics;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.UI;

namespace RushLine.Game.Running;

/// <summary>
/// What the carrier and the enemies share: a ground position, walking through a character controller, the
/// run animation and death into a ragdoll posed like the body.
/// </summary>
public class Character : Behaviour
{
    /// <summary>Moves the body and carries its collision capsule.</summary>
    public CharacterController Controller = null!;

    public Animator Animator = null!;

    /// <summary>Spawned in the body's place at death; skins replace it.</summary>
    public RagdollController RagdollTemplate = null!;

    /// <summary>Root of the animated skeleton; its bones' names match the ragdoll's.</summary>
    public Transform BonesRoot = null!;

    /// <summary>The helmet mesh; may be absent.</summary>
    public Transform? Helmet;

    /// <summary>False once the helmet has fallen off; it does not come back in the same level.</summary>
    protected bool hasHelmet = true;

    /// <summary>The loose helmet spawned when the helmet falls off.</summary>
    public Rigidbody? RigidHelmet;

    /// <summary>Attachment points of the carried ball prop, boots and armour that the power-ups fill.</summary>
    public Transform? BallSlot;
    public Transform? BootsSlot;
    public Transform? ArmorSlot;

    /// <summary>The ragdoll spawned at death; null before.</summary>
    [NonSerialized] public RagdollController? ragdoll;

    /// <summary>The body's renderer; every part of the body draws with its one material array.</summary>
    public MeshRenderer SkinRenderer = null!;

    /// <summary>Out of play: dead, or an enemy that has dived.</summary>
    public bool IsKilled;

    /// <summary>Score points awarded when the character dies.</summary>
    public int Price;

    /// <summary>The ground position: the world position with Y set to 0.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector3(p.X, 0f, p.Z);
        }
    }

    public virtual float GetSpeed() => 0f;

    /// <summary>Turns the body along <paramref name="direction"/> (a zero direction faces down-field) and walks one frame's worth.</summary>
    public virtual void Move(Vector3 direction, float speedMultiplier)
    {
        if (IsKilled) return;
        Transform.Rotation = direction.LengthSquared() < 1e-10f
            ? Quaternion.Identity
            : Rotations.LookRotation(direction, Directions.Up);
        Controller.SimpleMove(Transform.Forward * GetSpeed() * speedMultiplier);
        Animator.SetBool("Run", true);
    }

    public void StopMove() => Animator.SetBool("Run", false);

    /// <summary>Takes the character out of play: its body is hidden and a ragdoll in the same pose is pushed by <paramref name="force"/>.</summary>
    public void KillMe(Vector3 force)
    {
        if (IsKilled) return;
        if (Price > 0) ScoreCounter.Instance.AddScore(Price, Transform.Position, false);

        IsKilled = true;
        SceneObject.SetActive(false);

        ragdoll = Instantiate(RagdollTemplate, Transform.Position, Transform.Rotation);
        BoneMap.Pose(ragdoll.Bone, BoneMap.Of(BonesRoot));

        if (BallSlot.IsAlive()) AttachBallSlotCopy(ragdoll);

        if (ragdoll.IsCopyMaterials)
            ragdoll.CopyMaterials(Helmet.IsAlive() ? Helmet.GetComponent<MeshRenderer>() : null, SkinRenderer);
        // A helmet that fell off earlier stays off on the ragdoll too.
        if (!hasHelmet && ragdoll.Helmet.IsAlive()) ragdoll.Helmet.SceneObject.SetActive(false);

        ragdoll.IsActive = true;
        ragdoll.AddForceAtPoint(force, Vector3.Zero);
    }

    /// <summary>The carried item goes with the ragdoll: a copy of the slot follows the ragdoll's namesake of its bone.</summary>
    void AttachBallSlotCopy(RagdollController target)
    {
        var ragdollBones = BoneMap.Of(target.Bone);
        var slot = Instantiate(BallSlot!.SceneObject);
        slot.Transform.SetParent(target.Transform, worldPositionStays: false);
        var attacher = slot.GetComponentInChildren<BoneAttacher>(includeInactive: true);
        if (attacher is null)
        {
            Engine.Diagnostics.Log.Error($"{this}: the ball slot '{BallSlot.Name}' has no {nameof(BoneAttacher)}; the copy stays where it is");
            return;
        }
        var boneName = attacher.Bone.IsAlive() ? attacher.Bone.Name : "";
        attacher.Bone = ragdollBones.GetValueOrDefault(boneName);
    }
}
