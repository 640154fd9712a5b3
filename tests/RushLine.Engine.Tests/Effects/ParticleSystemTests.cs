/*
 * Checks emission, movement, colour and buffer reuse of ParticleSystem in frames of 0.02 s. Start
 * builds a scene with one system that emits nothing by itself and gives its particles no speed,
 * then lets the test's callback switch on what it needs. Tests step the host a known number of
 * frames and compare the particle count or the state of single particles with values worked out by
 * hand. Emit adds particles directly, for tests that need one at a known moment.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Effects;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;

namespace RushLine.Tests.Engine.Effects;

public class ParticleSystemTests
{
    static (HeadlessHost host, ParticleSystem system) Start(Action<ParticleSystem> setUp)
    {
        ParticleSystem system = null!;
        var host = new HeadlessHost(frameTime: 0.02f);
        host.Register("Fx", _ =>
        {
            system = new SceneObject("Fx").AddComponent<ParticleSystem>();
            system.RateOverTime = 0f;
            system.StartSpeed = 0f;
            // A fixed seed makes the random picks repeat from run to run.
            system.Seed = 7;
            // Runs last, so that a test can override the quiet defaults above.
            setUp(system);
        });
        host.Start("Fx");
        return (host, system);
    }

    [Fact]
    public void A_burst_emits_its_count_at_once_and_the_effect_dies_with_its_last_particle()
    {
        var (host, fx) = Start(s =>
        {
            s.Looping = false;
            s.Duration = 0.5f;
            s.StartLifetime = 1f;
            s.Bursts = [new ParticleBurst(0f, 30), new ParticleBurst(0.3f, 5)];
        });

        host.Step();
        Assert.Equal(30, fx.ParticleCount);
        host.Run(25); // 0.52 s: past the second burst and the end of the play
        Assert.Equal(35, fx.ParticleCount);
        // IsPlaying ends with the 0.5 s of play, while IsAlive holds as long as particles are
        // left.
        Assert.False(fx.IsPlaying);
        Assert.True(fx.IsAlive);
        // This makes 71 frames, or 1.42 s. The second burst came at about 0.3 s and lives 1 s, so
        // its particles are gone by about 1.3 s.
        host.Run(45);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsAlive);
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 150)]
    public void A_rate_emits_per_second_for_the_duration_or_on_while_looping(bool looping, int expected)
    {
        var (host, fx) = Start(s =>
        {
            s.Looping = looping;
            s.Duration = 2f;
            s.StartLifetime = 10f;
            s.RateOverTime = 50f;
        });

        host.Run(150); // 3 s

        // At 50 a second, one play of 2 s gives 100 and looping over the 3 s gives 150. The 10 s
        // lifetime lets none die, and one either way allows for rounding at the frame edges.
        Assert.InRange(fx.ParticleCount, expected - 1, expected + 1);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void World_particles_stay_where_they_were_emitted_and_local_ones_move_with_the_emitter(SimulationSpace space, float expectedX)
    {
        var (host, fx) = Start(s =>
        {
            s.SimulationSpace = space;
            s.ShapeRadius = 0f;
            s.StartLifetime = 10f;
        });
        // Emitted while the emitter is still at the origin. With no radius and no speed the
        // particle starts exactly there, so X is 0 in world space and 5 when it follows the
        // emitter.
        fx.Emit(1);

        fx.Transform.Position = new Vector3(5, 0, 0);
        host.Step();

        Assert.Equal(expectedX, fx.WorldPosition(fx.Particles[0]).X, 3);
    }

    [Fact]
    public void Gravity_speed_cone_and_size_over_life_shape_each_particle()
    {
        var (host, fx) = Start(s =>
        {
            s.StartSpeed = 4f;
            s.ShapeAngle = 0f;
            s.ShapeRadius = 0f;
            s.GravityModifier = 1f;
            s.StartLifetime = 2f;
            s.StartSize = 0.5f;
            s.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        });
        fx.Emit(1);

        host.Run(50); // 1 s

        var p = fx.Particles[0];
        // Zero cone angle sends the particle straight along Z: 4 a second for 1 s gives 4.
        Assert.Equal(4f, p.Position.Z, 1);
        // The range is wider than the exact 4.9 because adding up 50 separate steps gives a
        // slightly different fall.
        Assert.InRange(p.Position.Y, -5.1f, -4.7f); // about g t^2 / 2
        // After 1 s of a 2 s life the curve is at 0.5, so the start size of 0.5 becomes 0.25.
        Assert.Equal(0.25f, p.Size, 2);
    }

    [Fact]
    public void Start_colours_come_from_their_mode_and_stop_and_clear_end_the_effect()
    {
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var (host, fx) = Start(s =>
        {
            s.StartColor = ParticleColor.RandomBetween(red, blue);
            s.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
            s.StartLifetime = 4f;
            s.RateOverTime = 100f;
        });
        host.Run(25);

        var colours = fx.Particles.ToArray().Select(p => p.StartColor).ToList();
        // Any mix of pure red and pure blue has R + B = 1, whatever the random weight.
        Assert.All(colours, c => Assert.Equal(1f, c.R + c.B, 3));
        Assert.True(colours.Select(c => c.R).Distinct().Count() > 10, "the picks are not random");
        // Particles of age 0 are skipped, as the fade starts at full alpha.
        Assert.All(fx.Particles.ToArray().Where(p => p.Age > 0f), p => Assert.True(p.Color.A < 1f)); // fading out

        fx.Stop();
        int left = fx.ParticleCount;
        // Stop ends emission only. Five frames, 0.1 s, are far short of the 4 s lifetime, so the
        // count must not change until Clear empties it.
        host.Run(5);
        Assert.Equal(left, fx.ParticleCount);
        fx.Clear();
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void A_destroyed_effect_hands_its_buffer_to_the_next_copy_and_reads_no_particles_after()
    {
        var (host, first) = Start(s =>
        {
            s.Looping = false;
            s.Duration = 0.1f;
            s.StartLifetime = 1f;
            s.Bursts = [new ParticleBurst(0f, 40)];
        });
        host.Step();
        Assert.Equal(40, first.ParticleCount);
        // The destruction is carried out during the next step; after it the old reference can
        // still be read and reports no particles.
        EngineObject.Destroy(first.SceneObject);
        host.Step();
        Assert.Equal(0, first.ParticleCount);
        Assert.True(first.Particles.IsEmpty);

        var second = new SceneObject("Fx again").AddComponent<ParticleSystem>();
        second.RateOverTime = 0f;
        second.Looping = false;
        second.Duration = 0.1f;
        second.StartLifetime = 1f;
        second.Bursts = [new ParticleBurst(0f, 30)];
        // Read right before Emit, so that only what Emit allocates on this thread is counted. The
        // 30 particles need no more room than the 40 of the first effect.
        long before = GC.GetAllocatedBytesForCurrentThread();
        second.Emit(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before); // the first one's buffer, not a new one
        Assert.Equal(30, second.ParticleCount);
    }
}
