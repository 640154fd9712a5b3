using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace Lumo.Visual;

/// <summary>
/// A trigger volume of water: it pushes the bodies inside upwards, harder the longer they stay (the push grows
/// with e to the time spent), and damps a body as it leaves, so a float bobs at the surface.
/// </summary>
public sealed class BuoyancyFIeld : Behaviour, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>Past this the growth stops: e^8 is about 3000 times the base push, far beyond any bob.</summary>
    public const float MaxTime = 8f;

    public float _buoyancyForce;
    public float _time = 1.5f;
    public Vector3 _buoyancyVector = new(0f, 1f, 0f);

    public void OnTriggerEnter(Collider other)
    {
        StopAllRoutines();
        Push(other);
    }

    public void OnTriggerStay(Collider other) => Push(other);

    public void OnTriggerExit(Collider other)
    {
        _time = 0.1f;
        if (other.AttachedRigidbody is { } body) body.Velocity /= 3f;
    }

    /// <summary>The acceleration the field gives a body this step.</summary>
    public Vector3 Acceleration => _buoyancyVector * MathF.Exp(_time) * (_buoyancyForce - Physics.Gravity.Y);

    void Push(Collider other)
    {
        // Without a bound the push reaches infinity after a few minutes inside, and the body's position NaN.
        _time = MathF.Min(_time + Time.FixedDeltaTime / 3f, MaxTime);
        other.AttachedRigidbody?.AddForce(Acceleration, ForceMode.Acceleration);
    }
}
