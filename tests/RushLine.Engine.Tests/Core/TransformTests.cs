/*
 * Checks the Transform maths and hierarchy: Euler angles, placement under a parent, conversion of
 * points and directions, LookAt and sibling order. The constructor starts an empty scene, and
 * xUnit makes a new instance for each case, so objects are created in a newly started scene. Near
 * compares by distance, because rotated float vectors are rarely exact. The expected values fix
 * the conventions: yaw turns +Z towards +X, and positive pitch looks down.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;

namespace RushLine.Tests.Engine.Core;

public class TransformTests
{
    public TransformTests() => new HeadlessHost().Register("T", _ => { }).Start("T");

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(-30, 200, 10)]
    [InlineData(80, 300, 350)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var t = new SceneObject("e").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var read = t.EulerAngles;
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 360f));
        // One rotation can be written as several angle triples, and -30 cannot come back as given,
        // so the rotations are compared and not the numbers.
        Assert.True(Rotations.Angle(Euler.ToQuaternion(new Vector3(x, y, z)), Euler.ToQuaternion(read)) < 0.05f);
    }

    [Fact]
    public void Yaw_turns_forward_towards_right_and_pitch_looks_down()
    {
        var t = new SceneObject("y").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Directions.Right, t.Forward);
        t.EulerAngles = new Vector3(90, 0, 0);
        Near(-Directions.Up, t.Forward);
    }

    [Fact]
    public void Children_follow_their_parent_and_points_round_trip()
    {
        var parent = new SceneObject("p").Transform;
        var child = new SceneObject("c").Transform;
        // The parent is moved, turned and scaled only after this, so the child's world position
        // has to follow those later changes.
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        // The local (0, 0, 2) is scaled by 2 to (0, 0, 4), turned by the 90 degree yaw to (4, 0,
        // 0), then moved by (10, 0, 0) to (14, 0, 0).
        Near(new Vector3(14, 0, 0), child.Position);
        Near(new Vector3(0, 0, 2), parent.InverseTransformPoint(child.Position));
        // Directions take the rotation but not the scale: the result has length 1 although the
        // parent is scaled by 2.
        Near(Directions.Right, parent.TransformDirection(Directions.Forward));
        Near(Directions.Forward, parent.InverseTransformDirection(Directions.Right));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_placement_only_when_asked(bool worldPositionStays)
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 45, 0);
        var obj = new SceneObject("o").Transform;
        obj.Position = new Vector3(1, 2, 3);
        obj.EulerAngles = new Vector3(0, 10, 0);

        // With true, the local values are worked out again so that the world placement holds. With
        // false, the old numbers become local ones and the object moves with the parent's frame.
        obj.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), obj.Position);
            Assert.True(Rotations.Angle(Euler.ToQuaternion(new Vector3(0, 10, 0)), obj.Rotation) < 0.05f);
        }
        else
        {
            Near(new Vector3(1, 2, 3), obj.LocalPosition);
            Near(parent.TransformPoint(new Vector3(1, 2, 3)), obj.Position);
        }
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_the_given_up()
    {
        var t = new SceneObject("l").Transform;
        t.Position = new Vector3(0, 0, 0);
        t.LookAt(new Vector3(3, 0, 3), Directions.Up);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), t.Forward);
        Near(Directions.Up, t.Up);
        // Forward and up leave two possible right vectors; this one fixes the handedness, with +X
        // on the right when looking along +Z.
        Near(Vector3.Normalize(new Vector3(1, 0, -1)), t.Right);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new SceneObject("p").Transform;
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.SetParent(parent);
        b.SetParent(parent);
        // Moves b from index 1 to 0, which pushes a to index 1.
        b.SetAsFirstSibling();
        Assert.Equal(["b", "a"], parent.Children.Select(c => c.Name));
        Assert.Equal(1, a.GetSiblingIndex());
    }

    [Fact]
    public void A_parent_cannot_go_under_its_own_child()
    {
        var parent = new SceneObject("p").Transform;
        var child = new SceneObject("c").Transform;
        child.SetParent(parent);
        // Accepting this would close a loop in the hierarchy, so SetParent throws.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}
