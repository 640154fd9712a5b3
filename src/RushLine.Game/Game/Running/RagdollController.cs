using System.Numerics;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Tweening;

namespace RushLine.Game.Running;

/// <summary>
/// A physics ragdoll that takes a knocked-down body's place. It is created kinematic with its animator on
/// and turns dynamic, animator off, when it goes active.
/// </summary>
public sealed class RagdollController : Behaviour
{
    /// <summary>Root of the ragdoll's skeleton; its bones carry the names of the body's bones.</summary>
    public Transform Bone = null!;

    public MeshRenderer? Helmet;

    /// <summary>The body's renderer; every part of the ragdoll's body draws with its one material array.</summary>
    public MeshRenderer? Renderer;

    /// <summary>Take the materials of the replaced body, so skins and team colours carry over.</summary>
    public bool IsCopyMaterials;

    [NonSerialized] bool isActive;

    [NonSerialized] List<Rigidbody> rigidbodies = [];

    /// <summary>The solid colliders (not trigger volumes), taken when the ragdoll is created.</summary>
    [NonSerialized] List<Collider> colliders = [];

    /// <summary>Whether the physics drives the ragdoll; writing it switches the physics on or off.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            Switch(value);
            isActive = value;
        }
    }

    protected override void Awake()
    {
        rigidbodies = GetComponentsInChildren<Rigidbody>(includeInactive: true);
        colliders = GetComponentsInChildren<Collider>(includeInactive: true).FindAll(c => !c.IsTrigger);
        Switch(false);
        isActive = false;
    }

    /// <summary>Dynamic bodies with the animator off, or kinematic bodies with the animator on.</summary>
    public void Switch(bool isEnable)
    {
        foreach (var body in rigidbodies) body.IsKinematic = !isEnable;
        if (GetComponent<Animator>() is { } animator) animator.Enabled = !isEnable;
    }

    /// <summary>Turns every solid collider of the ragdoll into a trigger volume, or back.</summary>
    public void SwitchToTigger(bool isEnable)
    {
        foreach (var collider in colliders) collider.IsTrigger = isEnable;
    }

    /// <summary>Takes copies of the replaced body's material arrays; a missing helmet source leaves the helmet as it is.</summary>
    public void CopyMaterials(MeshRenderer? helmetSource, MeshRenderer source)
    {
        if (helmetSource is not null && Helmet.IsAlive()) MaterialSlots.CopyInto(Helmet, helmetSource.Materials);
        if (Renderer.IsAlive()) MaterialSlots.CopyInto(Renderer, source.Materials);
    }

    /// <summary>Pushes every body by <paramref name="force"/> at its centre of mass; <paramref name="point"/> is not used.</summary>
    public void AddForceAtPoint(Vector3 force, Vector3 point)
    {
        Tweens.Kill(Transform);
        foreach (var body in rigidbodies) body.AddForce(force, ForceMode.Impulse);
    }
}
