using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Effects;

namespace RushLine.Content.Effects;

/// <summary>Lets a trail emit only while its object moves, so a player standing still kicks up no dust.</summary>
public sealed class EmitWhileMoving : Behaviour
{
    /// <summary>Particles per second at full emission.</summary>
    public float Rate = 22f;

    /// <summary>Speed in units per second below which nothing is emitted.</summary>
    public float MinSpeed = 1.5f;

    [NonSerialized] Vector3 last;
    [NonSerialized] bool started;

    protected override void LateUpdate()
    {
        var position = Transform.Position;
        float dt = Time.DeltaTime;
        float speed = started && dt > 0f ? Vector3.Distance(position, last) / dt : 0f;
        last = position;
        started = true;
        if (GetComponent<ParticleSystem>() is { } particles) particles.RateOverTime = speed >= MinSpeed ? Rate : 0f;
    }
}
