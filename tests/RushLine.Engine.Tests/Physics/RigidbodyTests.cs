/*
 * Checks how rigid bodies move under gravity, materials, layer rules and compound colliders by
 * running a scene for some simulated time and then reading the body's state. Bodies are made in
 * the build callback, except for the ballistic test, which launches its ball into a scene that is
 * already running. Where a result could come about by accident, a second data row runs the same
 * scene without the change under test. ContactLog and DeadenOnFirstContact get the collision
 * callbacks on the ball's own object.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace RushLine.Tests.Engine.Physics;

using Physics = RushLine.Engine.Physics.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData(-9.81f)]
    [InlineData(-20f)]
    [InlineData(-4f)]
    public void A_ball_launched_at_25_degrees_lands_where_the_range_formula_says_under_the_gravity_set_at_run_time(float gravityY)
    {
        const float radius = 0.1f, range = 40f, angle = 25f * MathF.PI / 180f;
        Rigidbody? ball = null;
        ContactLog? log = null;
        // The ground starts past the launch point, so the ball touches nothing until it lands.
        using var scene = new PhysicsScene(_ => PhysicsScene.Ground(length: 200f, zFrom: 5f));
        scene.RunSeconds(0.2f);

        // Set after the scene has run some frames, so the running simulation has to take up the
        // new value.
        Physics.Gravity = new Vector3(0, gravityY, 0);
        // The centre starts one radius up, the height it has again on landing, so the formula for
        // level ground holds.
        ball = PhysicsScene.Ball(new Vector3(0, radius, 0), radius);
        log = ball.SceneObject.AddComponent<ContactLog>();
        // The range formula R = v² sin(2a) / g solved for v: 40 m at 25 degrees under 9.81 needs
        // about 22.6 m/s.
        float speed = MathF.Sqrt(range * MathF.Abs(gravityY) / MathF.Sin(2f * angle));
        ball.AddForce(new Vector3(0, MathF.Sin(angle), MathF.Cos(angle)) * speed, ForceMode.VelocityChange);

        // 1000 frames are 20 s; the longest flight, under gravity of 4, takes about 3 s.
        Assert.True(scene.Host.RunUntil(() => log.Collisions.Count > 0, 1000), "the ball never landed");
        float landedAt = log.Collisions[0].Point.Z;
        // A fixed step of flight more or less at the landing is about 1 or 2 per cent of the range.
        Assert.InRange(landedAt, range * 0.97f, range * 1.03f);
    }

    /// <summary>
    /// The false row is the control: the ball must still be rolling when its material is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_given_a_dead_rough_material_on_its_first_contact_rolls_to_a_halt(bool switchMaterial)
    {
        var bouncy = new PhysicsMaterial(0.8f, 0.1f, 0.1f);
        Rigidbody ball = null!;
        using var scene = new PhysicsScene(_ =>
        {
            PhysicsScene.Ground();
            ball = PhysicsScene.Ball(new Vector3(0, 1, 0), 0.11f, bouncy);
            if (switchMaterial) ball.SceneObject.AddComponent<DeadenOnFirstContact>();
            ball.Velocity = new Vector3(0, 0, 8);
        });

        scene.RunSeconds(5f);

        float speed = ball.Velocity.Length();
        if (switchMaterial)
        {
            Assert.True(speed < 0.05f, $"still moving at {speed} m/s");
            Assert.Equal(0f, ball.GetComponent<SphereCollider>()!.Material.Bounciness);
        }
        else Assert.True(speed > 1f, $"the bouncy ball stopped too ({speed} m/s), so the test shows nothing");
    }

    /// <summary>
    /// Gives the ball a material without bounce while the contact is being reported, so the
    /// simulation has to accept a material change from inside a callback.
    /// </summary>
    sealed class DeadenOnFirstContact : Behaviour, ICollisionEnterHandler
    {
        /// <summary>
        /// Limits the swap to the first contact, since later bounces raise the callback again.
        /// </summary>
        bool done;

        public void OnCollisionEnter(Collision collision)
        {
            if (done) return;
            done = true;
            GetComponent<Collider>()!.Material = new PhysicsMaterial(0f, 1f, 1f);
        }
    }

    /// <summary>
    /// A resting ball has its centre at its radius, 0.2, above the 0.1 limit; in 2 s of free fall
    /// it drops almost 20 m, far below it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Layers_set_to_ignore_each_other_let_a_ball_fall_through_the_ground(bool ignore, bool expectResting)
    {
        Layers.Define(20, "TestBall");
        Layers.Define(21, "TestGround");
        Rigidbody ball = null!;
        using var scene = new PhysicsScene(_ =>
        {
            // The host's reset restores the full layer matrix, so the rule goes in after it.
            Physics.IgnoreLayerCollision(20, 21, ignore);
            PhysicsScene.Ground().SceneObject.Layer = 21;
            ball = PhysicsScene.Ball(new Vector3(0, 2, 0), 0.2f);
            ball.SceneObject.Layer = 20;
        });

        scene.RunSeconds(2f);

        Assert.Equal(expectResting, ball.Transform.Position.Y > 0.1f);
    }

    [Fact]
    public void Colliders_below_a_rigid_body_make_one_body_whose_centre_of_mass_sits_between_them()
    {
        Rigidbody dumbbell = null!;
        using var scene = new PhysicsScene(_ =>
        {
            var root = new SceneObject("Dumbbell");
            root.Transform.Position = new Vector3(0, 5, 0);
            // Two equal spheres at x = 0 and x = 2 balance at x = 1, away from the root's own
            // origin.
            foreach (float x in new[] { 0f, 2f })
            {
                var end = new SceneObject("End");
                end.Transform.SetParent(root.Transform, false);
                end.Transform.LocalPosition = new Vector3(x, 0, 0);
                end.AddComponent<SphereCollider>().Radius = 0.3f;
            }
            dumbbell = root.AddComponent<Rigidbody>();
            // Without gravity the centre of mass has no reason to leave y = 5 while the body
            // spins.
            dumbbell.UseGravity = false;
        });

        Assert.Equal(1f, dumbbell.CenterOfMass.X, 3);
        // Spun about its centre of mass, the root (one end) circles it and the centre stays put.
        dumbbell.AngularVelocity = new Vector3(0, 2, 0);
        // At 2 rad/s this is a turn of about 115 degrees, enough to show a root that turns about
        // the wrong point.
        scene.RunSeconds(1f);
        Assert.Equal(new Vector3(1, 5, 0), dumbbell.WorldCenterOfMass, new Vector3EqualityComparer(0.02f));
        Assert.Equal(1f, Vector3.Distance(dumbbell.Transform.Position, new Vector3(1, 5, 0)), 2);
    }
}
