using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.UI;

/// <summary>
/// Confetti in canvas space: bursts of paper pieces thrown from the element's rectangle, tumbling, slowed
/// by the air and pulled down, fading at the end of their life. Bursts when enabled (if asked), on
/// <see cref="Burst"/>, and at <see cref="EmissionRate"/> per second while enabled. Sizes and speeds are
/// canvas units, multiplied by <see cref="Scale"/>.
/// </summary>
public sealed class UIParticles : Graphic
{
    [NonSerialized] UIParticle[] particles = [];
    [NonSerialized] int count;
    [NonSerialized] float emissionDebt;
    [NonSerialized] Effects.ParticleRandom random;
    [NonSerialized] bool seeded;

    public UIParticles() => RaycastTarget = false;

    public Color[] Palette { get; set; } =
    [
        Color.FromHex("#FF4D6D"), Color.FromHex("#FFD23F"), Color.FromHex("#3EC1F3"),
        Color.FromHex("#7CE577"), Color.FromHex("#B388FF"), Color.FromHex("#FF9F43"),
    ];

    /// <summary>Pieces thrown when the component is enabled; 0 throws none.</summary>
    public int BurstOnEnable { get; set; } = 80;

    /// <summary>Pieces thrown per second while enabled.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Direction of the throw in degrees (90 is straight up) and the spread either side of it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 35f;

    public float Speed { get; set; } = 1500f;
    /// <summary>Each piece's speed varies by up to this share either way.</summary>
    public float SpeedVariation { get; set; } = 0.45f;
    public float Gravity { get; set; } = 1900f;
    /// <summary>Share of the speed the air takes away per second.</summary>
    public float Drag { get; set; } = 1.6f;
    public float Lifetime { get; set; } = 2.6f;
    public Vector2 PieceSize { get; set; } = new(26f, 14f);
    /// <summary>Share of round pieces, 0..1.</summary>
    public float RoundShare { get; set; } = 0.2f;
    public float Scale { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }
    public int MaxParticles { get; set; } = 500;

    /// <summary>Seeds the pieces' randomness, so a screenshot or a test sees the same confetti.</summary>
    public void SetSeed(int seed)
    {
        random = new Effects.ParticleRandom((uint)seed);
        seeded = true;
    }

    public int AliveCount => count;

    /// <summary>The live pieces, for drawing.</summary>
    public ReadOnlySpan<UIParticle> Particles => particles.AsSpan(0, count);

    /// <summary>Throws <paramref name="pieces"/> pieces from random points of the rectangle.</summary>
    public void Burst(int pieces)
    {
        Reserve(Math.Min(count + pieces, MaxParticles));
        var rect = RectTransform.Rect;
        for (int i = 0; i < pieces && count < particles.Length; i++) particles[count++] = NewPiece(rect);
    }

    public void Clear() => count = 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        emissionDebt = 0f;
        if (BurstOnEnable > 0) Burst(BurstOnEnable);
    }

    protected internal override void Update()
    {
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (EmissionRate > 0f)
        {
            emissionDebt += EmissionRate * dt;
            int due = (int)emissionDebt;
            if (due > 0)
            {
                emissionDebt -= due;
                Burst(due);
            }
        }
        Step(dt);
    }

    void Step(float dt)
    {
        if (dt <= 0f) return;
        float keep = MathF.Max(0f, 1f - Drag * dt);
        float fall = Gravity * Scale * dt;
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = new Vector2(p.Velocity.X * keep, p.Velocity.Y * keep - fall);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            p.Flip += p.FlipSpeed * dt;
            i++;
        }
    }

    UIParticle NewPiece(Rect rect)
    {
        float angle = (Direction + (Next() * 2f - 1f) * Spread) * MathF.PI / 180f;
        float speed = Speed * Scale * (1f + (Next() * 2f - 1f) * SpeedVariation);
        float size = 0.7f + Next() * 0.6f;
        bool round = Next() < RoundShare;
        var pieceSize = PieceSize * Scale * size;
        return new UIParticle
        {
            Position = new Vector2(rect.X + Next() * rect.Width, rect.Y + Next() * rect.Height),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Rotation = Next() * 360f,
            Spin = (Next() * 2f - 1f) * 540f,
            Flip = Next() * MathF.Tau,
            FlipSpeed = 4f + Next() * 8f,
            Size = round ? new Vector2(pieceSize.Y * 1.1f) : pieceSize,
            Color = Palette.Length == 0 ? Color.White : Palette[(int)(Next() * Palette.Length) % Palette.Length],
            Lifetime = Lifetime * (0.75f + Next() * 0.5f),
            Round = round,
        };
    }

    float Next()
    {
        // Unless seeded, the pieces draw their seed from the game's one generator when first thrown.
        if (!seeded) SetSeed((int)GameRandom.NextSeed());
        return random.NextFloat();
    }

    void Reserve(int capacity)
    {
        if (capacity <= particles.Length) return;
        Array.Resize(ref particles, Math.Max(capacity, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2))));
    }
}
