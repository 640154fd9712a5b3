/*
 * Builds the particle systems in code, a new set of scene objects on each call. A burst effect
 * goes through OneShot, which makes a template root that destroys itself after a set time, and
 * hangs one or more Burst children on it. A running trail or flame goes through Stream, which
 * hangs a looping system on a parent the caller already has and leaves its end to that caller.
 * Both helpers set shared defaults first and then run the effect's own callback, so the callback
 * has the last word. Fade, Fire and the two size curves are the looks the effects share.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Effects;
using RushLine.Engine.Mathematics;

namespace RushLine.Content.Effects;

/// <summary>
/// The game's particle effects: one-shot bursts (hit, revive, power-ups received, the ball coming to rest,
/// the fireball's explosion, the freeze over an enemy, confetti) and the running streams (the carrier's
/// dust trail, his power-mode flames, the ball's two flight trails).
/// </summary>
public static class EffectBuilder
{
    static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Colour runs from one end to the other over the whole life, while alpha holds the first
    /// colour's value until 0.6 and then drops to 0. Only the first colour's alpha is read, so
    /// callers must put the opacity they want there: with 0.7 it is still 0.7 at 60% of life and
    /// about 0.35 at 80%. The alpha of the second colour has no effect.
    /// </summary>
    static Gradient Fade(Color from, Color to) =>
        new([new(from, 0f), new(to, 1f)], [new(from.A, 0f), new(from.A, 0.6f), new(0f, 1f)]);

    /// <summary>
    /// Cools from yellow through orange and red to dark brown. Alpha stays at 0.9 or above for the
    /// first half, then falls to 0, so the brown end is seen only while it vanishes.
    /// </summary>
    static Gradient Fire() =>
        new([new(C("#FFE066"), 0f), new(C("#FF9A2E"), 0.3f), new(C("#F2542D"), 0.65f), new(C("#5A2A1E"), 1f)],
            [new(1f, 0f), new(0.9f, 0.5f), new(0f, 1f)]);

    /// <summary>
    /// Size factor over a particle's life, from full at birth to nothing at the end. The slope is
    /// -1 at both ends, which matches the drop from 1 to 0, so the shrinking is even. A particle of
    /// size 0.4 is about 0.2 halfway through.
    /// </summary>
    static readonly AnimationCurve shrink = new([new Keyframe(0f, 1f, 0f, -1f), new Keyframe(1f, 0f, -1f, 0f)]);
    /// <summary>
    /// Starts at 0.4 of the start size and reaches full size at the end, quickly at first and
    /// slowly later, so dust and smoke puff out and then hang. StartSize is therefore the largest
    /// size, not the first one.
    /// </summary>
    static readonly AnimationCurve grow = new([new Keyframe(0f, 0.4f, 0f, 1.2f), new Keyframe(1f, 1f, 0.2f, 0f)]);

    /// <summary>A one-shot burst of <paramref name="count"/> particles from a small ball, in world space, shaped by <paramref name="look"/>.</summary>
    public static ParticleSystem Burst(SceneObject parent, string name, int count, Action<ParticleSystem> look)
    {
        var obj = Nodes.Child(parent, name);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.3f;
        // With no steady rate, the single burst at time 0 is all that comes out, so the count is
        // the whole number of particles.
        ps.RateOverTime = 0f;
        ps.Bursts = [new ParticleBurst(0f, count)];
        // Particles stay where they were thrown even if the object they came from moves on.
        ps.SimulationSpace = SimulationSpace.World;
        ps.Shape = EmitterShape.Sphere;
        ps.ShapeRadius = 0.3f;
        // Runs after the defaults, so an effect names only what differs: the confetti swaps the
        // sphere for a cone, while the hit keeps the sphere and its 0.3 radius.
        look(ps);
        return ps;
    }

    /// <summary>
    /// Sets no shape, so each look must choose its own. Particles live in world space, which is
    /// what leaves a trail behind a moving parent; in local space they would travel along with it.
    /// </summary>
    static ParticleSystem Stream(SceneObject parent, string name, float rate, Action<ParticleSystem> look)
    {
        var obj = Nodes.Child(parent, name);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.RateOverTime = rate;
        ps.SimulationSpace = SimulationSpace.World;
        look(ps);
        return ps;
    }

    /// <summary>
    /// The seconds must outlast the longest StartLifetime among the parts, or particles are cut off
    /// in mid-air. All bursts fire at time 0, so the longest lifetime is the whole need: the
    /// stadium confetti lives up to 3.5 seconds and its root 6.
    /// </summary>
    static SceneObject OneShot(string name, float seconds, Action<SceneObject> parts)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<DestroyAfter>().Seconds = seconds;
        parts(root);
        return root;
    }

    /// <summary>Stars and dust where the carrier knocks an enemy away.</summary>
    public static SceneObject Hit() => OneShot("HitVfx", 1.5f, root =>
    {
        Burst(root, "Stars", 16, ps =>
        {
            ps.StartSpeed = new FloatRange(4f, 8f);
            ps.StartLifetime = new FloatRange(0.3f, 0.55f);
            ps.StartSize = new FloatRange(0.2f, 0.4f);
            ps.StartColor = ParticleColor.RandomBetween(C("#FFF6C2"), C("#FFB23F"));
            ps.SizeOverLifetime = shrink;
            ps.Blend = ParticleBlend.Additive;
            ps.GravityModifier = 0.8f;
        });
        Burst(root, "Dust", 10, ps =>
        {
            ps.StartSpeed = new FloatRange(1.5f, 3f);
            ps.StartLifetime = new FloatRange(0.5f, 0.8f);
            ps.StartSize = new FloatRange(0.6f, 1.1f);
            ps.StartColor = C("#E9DCC0").WithAlpha(0.7f);
            // The 0.7 is repeated here because Fade takes its opacity from this colour, not from
            // StartColor.
            ps.ColorOverLifetime = Fade(C("#E9DCC0").WithAlpha(0.7f), C("#CDBB98"));
            ps.SizeOverLifetime = grow;
        });
    });

    /// <summary>A golden column rising round the carrier as he gets up.</summary>
    public static SceneObject Revive() => OneShot("ResurrectVfx", 2.5f, root =>
    {
        Burst(root, "Column", 50, ps =>
        {
            ps.Shape = EmitterShape.Cone;
            ps.ShapeAngle = 12f;
            ps.ShapeRadius = 0.7f;
            ps.StartSpeed = new FloatRange(2.5f, 6f);
            ps.StartLifetime = new FloatRange(0.7f, 1.2f);
            ps.StartSize = new FloatRange(0.2f, 0.45f);
            ps.StartColor = ParticleColor.RandomBetween(C("#FFE066"), C("#9CFFB0"));
            ps.SizeOverLifetime = shrink;
            ps.Blend = ParticleBlend.Additive;
            // Negative gravity pulls upwards, so the sparks keep rising instead of falling back.
            ps.GravityModifier = -0.2f;
        }).Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        Burst(root, "Ring", 30, ps =>
        {
            ps.ShapeRadius = 0.2f;
            // The narrow speed range and the single lifetime keep the particles together as one
            // spreading front: they travel about 1.5 to 2 units before they vanish.
            ps.StartSpeed = new FloatRange(3f, 4f);
            ps.StartLifetime = 0.5f;
            ps.StartSize = 0.35f;
            ps.StartColor = C("#FFF6C2");
            ps.SizeOverLifetime = shrink;
            ps.Blend = ParticleBlend.Additive;
        }).Transform.LocalPosition = new Vector3(0, 0.3f, 0);
    });

    /// <summary>Bright sparkles round each player who receives the roulette's power-ups.</summary>
    public static SceneObject PowerUpReceive() => OneShot("PowerUpReceiveVfx", 2f, root =>
    {
        Burst(root, "Sparkles", 40, ps =>
        {
            ps.ShapeRadius = 0.7f;
            ps.StartSpeed = new FloatRange(1.5f, 3.5f);
            ps.StartLifetime = new FloatRange(0.6f, 1.1f);
            ps.StartSize = new FloatRange(0.15f, 0.35f);
            ps.StartColor = ParticleColor.RandomBetween(C("#5CE1E6"), C("#FF66C4"));
            ps.SizeOverLifetime = shrink;
            ps.Blend = ParticleBlend.Additive;
            ps.GravityModifier = -0.4f;
        }).Transform.LocalPosition = new Vector3(0, 1f, 0);
    });

    /// <summary>Dust and confetti where the thrown ball comes to rest on a zone.</summary>
    public static SceneObject StopBall() => OneShot("StopBallVfx", 3.5f, root =>
    {
        Burst(root, "Confetti", 70, ps =>
        {
            ps.Shape = EmitterShape.Cone;
            ps.ShapeAngle = 35f;
            ps.ShapeRadius = 0.4f;
            ps.StartSpeed = new FloatRange(6f, 10f);
            ps.StartLifetime = new FloatRange(1.4f, 2.4f);
            ps.StartSize = new FloatRange(0.18f, 0.3f);
            // Each piece draws its own colour from the gradient, whose five hues sit a quarter
            // apart. The single alpha key keeps them all opaque.
            ps.StartColor = ParticleColor.RandomIn(new Gradient(
                [new(C("#FF595E"), 0f), new(C("#FFCA3A"), 0.25f), new(C("#8AC926"), 0.5f), new(C("#1982C4"), 0.75f), new(C("#6A4C93"), 1f)],
                [new(1f, 0f)]));
            ps.Sprite = ParticleSprite.Square;
            ps.GravityModifier = 0.9f;
        }).Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        Burst(root, "Dust", 14, ps =>
        {
            ps.StartSpeed = new FloatRange(2f, 3.5f);
            ps.StartLifetime = new FloatRange(0.6f, 1f);
            ps.StartSize = new FloatRange(0.7f, 1.3f);
            ps.StartColor = C("#F2EAD3").WithAlpha(0.7f);
            ps.ColorOverLifetime = Fade(C("#F2EAD3").WithAlpha(0.7f), C("#D8CBA8"));
            ps.SizeOverLifetime = grow;
        });
    });

    /// <summary>The fireball power-up going off in the carrier's hands.</summary>
    public static SceneObject Explosion() => OneShot("ExplosionVfx", 2.5f, root =>
    {
        Burst(root, "Fire", 45, ps =>
        {
            ps.StartSpeed = new FloatRange(3f, 7f);
            ps.StartLifetime = new FloatRange(0.4f, 0.8f);
            ps.StartSize = new FloatRange(0.6f, 1.2f);
            ps.StartColor = C("#FFF3B0");
            ps.ColorOverLifetime = Fire();
            ps.SizeOverLifetime = shrink;
            ps.Blend = ParticleBlend.Additive;
            ps.GravityModifier = -0.3f;
        });
        // Blend is left alone here, unlike the fire's, because additive drawing can only brighten
        // what lies behind it and grey smoke would turn into a glow.
        Burst(root, "Smoke", 16, ps =>
        {
            ps.StartSpeed = new FloatRange(1f, 2.5f);
            ps.StartLifetime = new FloatRange(0.9f, 1.5f);
            ps.StartSize = new FloatRange(0.9f, 1.6f);
            ps.StartColor = C("#5B5B60").WithAlpha(0.6f);
            ps.ColorOverLifetime = Fade(C("#5B5B60").WithAlpha(0.6f), C("#9A9AA0"));
            ps.SizeOverLifetime = grow;
            ps.GravityModifier = -0.25f;
        });
    });

    /// <summary>Snowflakes falling round an enemy slowed by the freeze; placed above his head.</summary>
    public static SceneObject Freeze()
    {
        var root = OneShot("FreezeVfx", 2.5f, r => Burst(r, "Snow", 30, ps =>
        {
            ps.ShapeRadius = 0.6f;
            ps.StartSpeed = new FloatRange(0.3f, 1.2f);
            ps.StartLifetime = new FloatRange(1f, 1.6f);
            ps.StartSize = new FloatRange(0.15f, 0.3f);
            ps.StartColor = ParticleColor.RandomBetween(C("#FFFFFF"), C("#9BE7FF"));
            ps.Blend = ParticleBlend.Additive;
            ps.GravityModifier = 0.15f;
        }));
        // The height is set on the root itself, not on the burst inside it, so code that assigns
        // the root's local position replaces the 2.3 units and must add them again.
        root.Transform.LocalPosition = new Vector3(0, 2.3f, 0);
        return root;
    }

    /// <summary>Confetti over the field when the carrier reaches the throw line.</summary>
    public static SceneObject Confetti() => OneShot("ConfettiVfx", 6f, root =>
    {
        // Both cannons stand at the root's own position and differ only in name and heading. The
        // pitch of -60 leaves each 30 degrees off the vertical, and the sign of side turns one to
        // +35 and the other to -35 degrees, so the two cones open apart.
        foreach (var side in new[] { -1f, 1f })
            Burst(root, side < 0 ? "Cannon.L" : "Cannon.R", 90, ps =>
            {
                ps.Shape = EmitterShape.Cone;
                ps.ShapeAngle = 20f;
                ps.StartSpeed = new FloatRange(10f, 16f);
                ps.StartLifetime = new FloatRange(2.5f, 3.5f);
                ps.StartSize = new FloatRange(0.2f, 0.35f);
                ps.StartColor = ParticleColor.RandomBetween(C("#FFD23F"), C("#EF5B9C"));
                ps.Sprite = ParticleSprite.Square;
                ps.GravityModifier = 0.35f;
            }).Transform.LocalEulerAngles = new Vector3(-60f, side * -35f, 0f);
    });

    /// <summary>The carrier's running dust, kicked up behind his boots while he runs.</summary>
    public static SceneObject RunTrail(SceneObject parent)
    {
        // The rate starts at 0 because EmitWhileMoving sets it every frame from the measured
        // speed. At 22 particles a second, each living at most 0.55 seconds, about a dozen are
        // alive at a full run. BallTrail gives its child the same name, so a search by name that
        // covers both cannot tell them apart.
        var trail = Stream(parent, "DefaultTrail", 0f, RunDust).SceneObject;
        trail.AddComponent<EmitWhileMoving>().Rate = 22f;
        return trail;
    }

    static void RunDust(ParticleSystem ps)
    {
        ps.Shape = EmitterShape.Sphere;
        ps.ShapeRadius = 0.25f;
        ps.StartSpeed = new FloatRange(0.2f, 0.6f);
        ps.StartLifetime = new FloatRange(0.35f, 0.55f);
        ps.StartSize = new FloatRange(0.35f, 0.6f);
        ps.StartColor = C("#F4EEDC").WithAlpha(0.55f);
        ps.ColorOverLifetime = Fade(C("#F4EEDC").WithAlpha(0.55f), C("#E3D8BC"));
        ps.SizeOverLifetime = grow;
    }

    /// <summary>Flames streaming off the carrier in power mode (off until power mode starts).</summary>
    public static ParticleSystem PowerMode(SceneObject parent)
    {
        var ps = Stream(parent, "PowerModeVfx", 70f, p =>
        {
            p.Shape = EmitterShape.Sphere;
            p.ShapeRadius = 0.45f;
            p.StartSpeed = new FloatRange(0.5f, 1.5f);
            p.StartLifetime = new FloatRange(0.25f, 0.45f);
            p.StartSize = new FloatRange(0.45f, 0.85f);
            p.StartColor = C("#FFF3B0");
            p.ColorOverLifetime = Fire();
            p.SizeOverLifetime = shrink;
            p.Blend = ParticleBlend.Additive;
            p.GravityModifier = -0.6f;
        });
        ps.Transform.LocalPosition = new Vector3(0, 1.0f, 0);
        // The system is set up in full but inactive; whoever starts power mode activates its scene
        // object.
        ps.SceneObject.SetActive(false);
        return ps;
    }

    /// <summary>The flying ball's white streak (off until the throw picks it).</summary>
    public static SceneObject BallTrail(SceneObject parent)
    {
        // Particles are dropped by time, not by distance, so the gap between them is the ball's
        // speed divided by 70. At 14 units a second that is 0.2, less than the start size of 0.28,
        // and the dots merge into a streak; a much faster ball needs a higher rate or larger
        // particles.
        var obj = Stream(parent, "DefaultTrail", 70f, ps =>
        {
            ps.Shape = EmitterShape.Sphere;
            ps.ShapeRadius = 0.05f;
            ps.StartSpeed = 0.1f;
            ps.StartLifetime = 0.45f;
            ps.StartSize = 0.28f;
            ps.StartColor = C("#FFFFFF").WithAlpha(0.8f);
            ps.ColorOverLifetime = Fade(C("#FFFFFF").WithAlpha(0.8f), C("#BFE3FF"));
            ps.SizeOverLifetime = shrink;
            ps.Blend = ParticleBlend.Additive;
        }).SceneObject;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The powered throw's fire trail (off until the throw picks it).</summary>
    public static SceneObject FireBallTrail(SceneObject parent)
    {
        // The denser rate and larger particles keep the flames closed behind the ball: at most
        // about 55 are alive at once, from 110 a second living up to 0.5 seconds.
        var obj = Stream(parent, "FireBallTrail", 110f, ps =>
        {
            ps.Shape = EmitterShape.Sphere;
            ps.ShapeRadius = 0.15f;
            ps.StartSpeed = new FloatRange(0.2f, 0.8f);
            ps.StartLifetime = new FloatRange(0.3f, 0.5f);
            ps.StartSize = new FloatRange(0.5f, 0.8f);
            ps.StartColor = C("#FFF3B0");
            ps.ColorOverLifetime = Fire();
            ps.SizeOverLifetime = shrink;
            ps.Blend = ParticleBlend.Additive;
            ps.GravityModifier = -0.3f;
        }).SceneObject;
        obj.SetActive(false);
        return obj;
    }
}
