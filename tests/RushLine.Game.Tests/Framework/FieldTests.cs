/*
 * Checks two trigger fields on one water box: a lift that grows with the time spent inside, and a
 * pull towards the centre. Scene() builds the box and the ball, fills the body and ball fields,
 * and must run first. Most tests place the ball 20 units up, clear of the box, and call the
 * trigger handlers by hand, so that the count of calls is exact. The last one starts the ball in
 * the water and lets the physics make the calls.
 */
using System.Numerics;
using Lumo.Visual;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Physics;

namespace RushLine.Tests.Framework;

public class FieldTests
{
    readonly HeadlessHost host = new();
    Rigidbody body = null!;
    SphereCollider ball = null!;

    /// <summary>A water box (trigger) at the origin holding both fields, and a weightless ball of 2 kg at <paramref name="at"/>.</summary>
    (BuoyancyFIeld lift, ForceField pull) Scene(Vector3 at, float buoyancy = 1f, float force = 4f)
    {
        BuoyancyFIeld lift = null!;
        ForceField pull = null!;
        host.Register("F", _ =>
        {
            var water = new SceneObject("Water");
            water.Transform.LocalScale = new Vector3(6, 2, 6);
            water.AddComponent<BoxCollider>().IsTrigger = true;
            lift = water.AddComponent<BuoyancyFIeld>();
            lift._buoyancyForce = buoyancy;
            pull = water.AddComponent<ForceField>();
            pull._force = force;
            var b = new SceneObject("Ball");
            b.Transform.Position = at;
            ball = b.AddComponent<SphereCollider>();
            ball.Radius = 0.3f;
            body = b.AddComponent<Rigidbody>();
            body.Mass = 2f;
            body.UseGravity = false;
        });
        host.Start("F");
        host.Step();
        return (lift, pull);
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(300)]
    public void The_lift_grows_with_e_to_the_time_spent_inside(int steps)
    {
        var (lift, pull) = Scene(new Vector3(0, 20, 0));
        // Both fields act on the same body, so the pull is switched off to leave only the lift in
        // the velocity.
        pull.Enabled = false;
        lift._time = 1.5f;
        for (int i = 0; i < steps - 1; i++) lift.OnTriggerStay(ball);
        // The earlier calls only build up time; clearing their speed leaves the gain of the single
        // call below to be measured.
        body.Velocity = Vector3.Zero;

        lift.OnTriggerStay(ball);

        // Each call adds a third of a fixed step, so 300 calls add 100 steps' worth of time to the
        // starting 1.5.
        float time = 1.5f + steps * Time.FixedDeltaTime / 3f;
        Assert.Equal(time, lift._time, 4);
        // The exponent takes the time after this call's own share is added. The ball's mass of 2
        // does not appear, so the lift acts as an acceleration, the same for light and heavy
        // bodies. The tolerance is relative because the expected speed grows steeply with the
        // time.
        float expected = MathF.Exp(time) * (1f + 9.81f) * Time.FixedDeltaTime;
        Assert.Equal(expected, body.Velocity.Y, expected * 1e-4f);
        Assert.Equal(0f, body.Velocity.X);
    }

    [Fact]
    public void The_lift_stops_growing_at_its_bound_and_stays_a_number()
    {
        var (lift, _) = Scene(new Vector3(0, 20, 0));
        // Over an hour of physics steps inside: unbounded, e to the time would be infinite long before.
        for (int i = 0; i < 200_000; i++) lift.OnTriggerStay(ball);
        // Exact equality shows that the time is clamped to the bound, not merely close to it.
        Assert.Equal(BuoyancyFIeld.MaxTime, lift._time);
        Assert.True(float.IsFinite(lift.Acceleration.Y));
        Assert.True(Finite(body.Velocity));
    }

    [Fact]
    public void Leaving_the_water_damps_the_body_and_starts_the_time_afresh()
    {
        var (lift, _) = Scene(new Vector3(0, 20, 0));
        lift._time = 4f;
        body.Velocity = new Vector3(3, 9, -6);
        lift.OnTriggerExit(ball);
        // The time goes back to 0.1, not to zero, and each velocity component is cut to a third:
        // (3, 9, -6) becomes (1, 3, -2).
        Assert.Equal(0.1f, lift._time);
        Assert.Equal(new Vector3(1, 3, -2), body.Velocity);
    }

    [Theory]
    [InlineData(2f, 0f, 0f)]
    [InlineData(-1f, 0f, 3f)]
    [InlineData(0f, 0f, 0f)]
    public void The_pull_keeps_the_vertical_speed_and_draws_the_body_to_the_centre(float x, float y, float z)
    {
        var (lift, pull) = Scene(new Vector3(x, y + 20, z), force: 4f);
        lift.Enabled = false;
        // The ball is moved to the centre region only after Scene() has stepped, so that step
        // cannot already have pulled it.
        body.Transform.Position = new Vector3(x, y, z);
        // The 5 and 7 are missing from the expected result because the pull drops the horizontal
        // speed and leaves only its own impulse. For x = 2 that is -2 * 4 / 2, or -4 times the
        // fixed step, while the -2 of vertical speed stays.
        body.Velocity = new Vector3(5, -2, 7);

        pull.OnTriggerStay(ball);

        // Impulse (centre - body) * force * step, on a 2 kg body.
        var expected = new Vector3(-x * 4f * Time.FixedDeltaTime / 2f, -2f, -z * 4f * Time.FixedDeltaTime / 2f);
        Assert.Equal(expected.X, body.Velocity.X, 4);
        Assert.Equal(expected.Y, body.Velocity.Y, 4);
        Assert.Equal(expected.Z, body.Velocity.Z, 4);
    }

    [Fact]
    public void A_ball_dropped_in_is_lifted_and_drawn_to_the_middle_by_the_physics()
    {
        var (lift, _) = Scene(new Vector3(2f, 0.5f, -1.5f), buoyancy: 1f, force: 6f);
        // This replaces the buoyancy of 1 passed above. The 9.81 part of the lift remains, and
        // with gravity off on the ball it is enough to raise it.
        lift._buoyancyForce = 0f;
        host.Run(20);
        Assert.True(body.Velocity.Y > 0f);
        // The ball starts at X = 2, so this holds only if it has moved inwards and has not swung
        // out past -2.
        Assert.True(MathF.Abs(body.Transform.Position.X) < 2f);
    }
}
