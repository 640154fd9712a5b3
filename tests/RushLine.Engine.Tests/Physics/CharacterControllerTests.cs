/*
 * Checks CharacterController movement against a wall, another controller and the ground. Walker
 * builds a capsule with a ContactLog inside the PhysicsScene callback. RunSeconds then calls
 * SimpleMove repeatedly through the action it is given, because the controller moves only when
 * told to. The tests compare the resulting position with the one that follows from speed, time and
 * capsule radius.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace RushLine.Tests.Engine.Physics;

public class CharacterControllerTests
{
    static (CharacterController controller, ContactLog log) Walker(Vector3 feet)
    {
        var obj = new SceneObject("Walker");
        obj.Transform.Position = feet;
        var cc = obj.AddComponent<CharacterController>();
        cc.Height = 2f;
        cc.Radius = 0.4f;
        // Half the height, so the capsule's lowest point is at the object's position and feet is
        // where it stands.
        cc.Center = new Vector3(0, 1, 0);
        return (cc, obj.AddComponent<ContactLog>());
    }

    [Fact]
    public void Walking_into_a_box_slides_along_its_face_and_reports_the_contact()
    {
        CharacterController cc = null!;
        ContactLog log = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground();
            // A wall across the path whose near face is at z = 3.
            PhysicsScene.Box("Wall", new Vector3(0, 1, 3.5f), new Vector3(20, 2, 1));
            (cc, log) = Walker(Vector3.Zero);
        });

        var velocity = new Vector3(2, 0, 4);
        float maxZ = 0f;
        scene.RunSeconds(2f, () =>
        {
            cc.SimpleMove(velocity);
            // Tracked on each call, so that a brief push into the wall is caught even if the
            // walker ends up outside it.
            maxZ = MathF.Max(maxZ, cc.Transform.Position.Z);
        });

        var p = cc.Transform.Position;
        // The centre stays one radius from the face: 3 - 0.4 = 2.6, plus a small tolerance.
        Assert.True(maxZ <= 3f - 0.4f + 1e-3f, $"went into the wall to z = {maxZ}");
        Assert.True(p.Z > 2.5f, $"stopped short of the wall at z = {p.Z}");
        // A free slide covers 2 a second for 2 s, about 4; sticking to the wall would leave X far
        // lower.
        Assert.InRange(p.X, 3.6f, 4.05f); // kept its sideways speed: it slid, it did not stick
        Assert.True(cc.IsGrounded);
        // The wall may be reported many times while the walker slides; Take(1) allows that, and
        // Single still fails when there is no hit.
        var wallHit = Assert.Single(log.Hits.Where(h => h.Collider.Name == "Wall").Take(1));
        Assert.Equal(new Vector3(0, 0, -1), wallHit.Normal, new Vector3EqualityComparer(0.05f));
        Assert.Equal(3f, wallHit.Point.Z, 1);
        Assert.Contains("Hit:Ground", log.Events);
    }

    [Fact]
    public void A_controller_switched_off_is_no_longer_an_obstacle()
    {
        CharacterController mover = null!, blocker = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground();
            (mover, _) = Walker(Vector3.Zero);
            (blocker, _) = Walker(new Vector3(0, 0, 3));
            blocker.SceneObject.Name = "Blocker";
        });

        scene.RunSeconds(1.5f, () => mover.SimpleMove(new Vector3(0, 0, 4)));
        // Two radii of 0.4 keep the centres 0.8 apart, so the mover stops near 3 - 0.8 = 2.2.
        Assert.InRange(mover.Transform.Position.Z, 2.1f, 2.25f); // stopped at the other capsule

        blocker.Enabled = false;
        scene.RunSeconds(1f, () => mover.SimpleMove(new Vector3(0, 0, 4)));
        // One second at speed 4 from about 2.2 leads to about 6.2, which is past the other capsule
        // at 3.
        Assert.True(mover.Transform.Position.Z > 5f);
    }

    [Fact]
    public void Simple_move_falls_under_gravity_until_it_stands_on_the_ground()
    {
        CharacterController cc = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground();
            (cc, _) = Walker(new Vector3(0, 3, 0));
        });

        scene.Host.Step();
        cc.SimpleMove(Vector3.Zero);
        // One move from a height of 3 is not enough to land, so the walker is still in the air.
        Assert.False(cc.IsGrounded);
        // A fall of 3 takes about 0.8 s, so 2 s leaves time to land and settle.
        scene.RunSeconds(2f, () => cc.SimpleMove(Vector3.Zero));

        Assert.True(cc.IsGrounded);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.05f);
    }
}
