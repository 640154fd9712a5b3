using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Effects;

/// <summary>
/// An effect of many small camera-facing quads: emitted at a rate per second and in bursts during each
/// play of <see cref="Duration"/> seconds (repeating when <see cref="Looping"/>), from a cone or a sphere,
/// each living, moving, falling, growing or shrinking and changing colour on its own. Play, Stop and Clear
/// act on the systems below this one too, as one effect.
/// </summary>
public sealed class ParticleSystem : Behaviour
{

    [NonSerialized] Particle[] particles = [];
    [NonSerialized] int count;
    [NonSerialized] float time, toEmit;
    [NonSerialized] int nextBurst;
    [NonSerialized] ParticleBurst[] bursts = [];
    [NonSerialized] ParticleBurst[]? burstsSortedFrom;
    [NonSerialized] bool emitting;
    [NonSerialized] ParticleRandom random;
    [NonSerialized] bool seeded;

    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 1f;
    public ParticleColor StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start size over a particle's life (time 0..1); null keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over a particle's life (time 0..1); null keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>How much of the physics gravity pulls the particles (0 none, 1 all).</summary>
    public float GravityModifier { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Degrees of spread of a cone.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's base or of the sphere.</summary>
    public float ShapeRadius { get; set; } = 1f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 1000;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    public ParticleSprite Sprite { get; set; } = ParticleSprite.Soft;

    /// <summary>Runs on real time, so slow motion does not slow the effect.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Seeds the scatter; 0 picks a seed from the order systems are made in.</summary>
    public uint Seed { get; set; }

    /// <summary>True while emitting (until stopped, or the end of a play that does not loop).</summary>
    public bool IsPlaying => emitting;

    /// <summary>True while emitting or while emitted particles still live.</summary>
    public bool IsAlive => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Seconds into the current play.</summary>
    public float Time => time;

    /// <summary>A particle's position in the world.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        SimulationSpace == SimulationSpace.World ? p.Position : Vector3.Transform(p.Position, Transform.LocalToWorld);

    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlayThis());

    /// <summary>Stops emitting; particles already out live on. With <paramref name="clear"/> they go at once.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (clear) ForEach(withChildren, static s => { s.emitting = false; s.count = 0; });
        else ForEach(withChildren, static s => s.emitting = false);
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s.count = 0);

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++) EmitOne();
    }

    void ForEach(bool withChildren, Action<ParticleSystem> act)
    {
        if (!withChildren) { act(this); return; }
        foreach (var s in GetComponentsInChildren<ParticleSystem>()) act(s);
    }

    void PlayThis()
    {
        if (emitting) return;
        emitting = true;
        time = 0f;
        toEmit = 0f;
        nextBurst = 0;
        if (IsActiveAndEnabled) ParticleSystems.Add(this);
    }

    void Seed0()
    {
        if (seeded) return;
        seeded = true;
        random = new ParticleRandom(Seed != 0 ? Seed : GameRandom.NextSeed());
    }

    protected internal override void OnEnable()
    {
        ParticleSystems.Add(this);
        if (PlayOnAwake) PlayThis();
    }

    protected internal override void OnDisable()
    {
        ParticleSystems.Remove(this);
        emitting = false;
        count = 0;
    }

    protected internal override void OnDestroy()
    {
        EngineState.Current.ParticleBuffers.Give(particles);
        particles = [];
        count = 0;
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (emitting) EmitFor(dt);
    }

    void EmitFor(float dt)
    {
        if (!ReferenceEquals(burstsSortedFrom, Bursts))
        {
            // Sorted once per assignment, so bursts may be listed in any order.
            burstsSortedFrom = Bursts;
            bursts = [.. Bursts];
            Array.Sort(bursts, ByTime.Instance);
        }
        float duration = MathF.Max(Duration, 1e-3f);
        float end = time + dt;
        toEmit += MathF.Max(0f, RateOverTime) * dt;
        int rate = (int)toEmit;
        toEmit -= rate;
        for (int i = 0; i < rate; i++) EmitOne();
        while (true)
        {
            while (nextBurst < bursts.Length && bursts[nextBurst].Time <= MathF.Min(end, duration))
            {
                int burst = bursts[nextBurst++].Count;
                for (int i = 0; i < burst; i++) EmitOne();
            }
            if (end < duration) break;
            if (!Looping)
            {
                emitting = false;
                end = duration;
                break;
            }
            end -= duration;
            nextBurst = 0;
        }
        time = end;
    }

    void Age(float dt)
    {
        var gravity = Physics.Physics.Gravity * GravityModifier;
        if (SimulationSpace == SimulationSpace.Local && gravity != Vector3.Zero) gravity = Transform.InverseTransformDirection(gravity);
        var size = SizeOverLifetime;
        var color = ColorOverLifetime;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float life = p.Age / p.Lifetime;
            p.Size = size is null ? p.StartSize : p.StartSize * size.Evaluate(life);
            p.Color = color is null ? p.StartColor : p.StartColor * color.Evaluate(life);
        }
    }

    int BurstTotal()
    {
        int total = 0;
        foreach (var burst in Bursts) total += Math.Max(0, burst.Count);
        return total;
    }

    sealed class ByTime : IComparer<ParticleBurst>
    {
        public static readonly ByTime Instance = new();
        public int Compare(ParticleBurst a, ParticleBurst b) => a.Time.CompareTo(b.Time);
    }

    void EmitOne()
    {
        int max = Math.Max(0, MaxParticles);
        if (count >= max) return;
        Seed0();
        // The first buffer holds every burst at once, so a one-shot effect allocates it once.
        if (particles.Length <= count)
            particles = EngineState.Current.ParticleBuffers.Grow(particles, count, Math.Min(max, Math.Max(Math.Max(16, BurstTotal()), particles.Length * 2)));
        EmitterPoint(out var position, out var direction);
        float speed = StartSpeed.Pick(ref random);
        var velocity = direction * speed;
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        float size = StartSize.Pick(ref random);
        var color = StartColor.Pick(ref random, Duration > 0f ? time / Duration : 0f);
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(StartLifetime.Pick(ref random), 1e-3f),
            StartSize = size,
            Size = size,
            StartColor = color,
            Color = color,
        };
    }

    void EmitterPoint(out Vector3 position, out Vector3 direction)
    {
        float radius = MathF.Max(0f, ShapeRadius);
        if (Shape == EmitterShape.Sphere)
        {
            direction = RandomDirection();
            position = direction * radius * MathF.Cbrt(random.NextFloat());
            return;
        }
        // Cone along +Z: a point on the base disc; its direction leans out in proportion to how far out it is.
        float r = MathF.Sqrt(random.NextFloat());
        float angle = random.NextFloat() * MathF.Tau;
        var across = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
        position = across * radius;
        float spread = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * MathF.PI / 180f);
        direction = Vector3.Normalize(Directions.Forward + across * spread);
    }

    Vector3 RandomDirection()
    {
        float z = random.NextFloat() * 2f - 1f;
        float a = random.NextFloat() * MathF.Tau;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(a) * s, MathF.Sin(a) * s, z);
    }
}
