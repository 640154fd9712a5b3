using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace Lumo.Visual;

/// <summary>A trigger volume that pulls the bodies inside towards its centre across the ground, leaving their rise and fall alone.</summary>
public sealed class ForceField : Behaviour, ITriggerEnterHandler, ITriggerStayHandler
{
    public float _force;

    [NonSerialized] Transform? _transform;

    protected override void Awake() => _transform = Transform;

    public void OnTriggerEnter(Collider other) => Pull(other);

    public void OnTriggerStay(Collider other) => Pull(other);

    void Pull(Collider other)
    {
        if (other.AttachedRigidbody is not { } body) return;
        var centre = (_transform ?? Transform).Position;
        var at = body.Transform.Position;
        body.Velocity = new Vector3(0f, body.Velocity.Y, 0f);
        body.AddForce(new Vector3(centre.X - at.X, 0f, centre.Z - at.Z) * _force * Time.FixedDeltaTime, ForceMode.Impulse);
    }
}
