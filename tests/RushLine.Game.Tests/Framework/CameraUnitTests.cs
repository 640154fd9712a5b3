/*
 * Checks camera units that register with a manager, are looked up by a hash of their name or by
 * type, and move to a target or back to a pivot. Scene() builds two units and the manager and
 * steps the host so that registration is done; the fields are null until it has run. The movement
 * tests then start a move and run the host for enough frames to see where the unit ends up.
 */
using System.Numerics;
using Lumo.Visual;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Tests.Framework;

public class CameraUnitTests
{
    readonly HeadlessHost host = new();
    CameraUnit main = null!, view = null!;
    Transform pivot = null!, target = null!;

    void Scene()
    {
        host.Register("C", _ =>
        {
            pivot = new SceneObject("pivot").Transform;
            pivot.Position = new Vector3(0, 5, -10);
            target = new SceneObject("target").Transform;
            target.SetPositionAndRotation(new Vector3(4, 2, 1), Euler.ToQuaternion(new Vector3(10, -90, 0)));
            var rig = new SceneObject("Main camera");
            new SceneObject("lens").Transform.SetParent(rig.Transform, false);
            // The Camera sits on a child of the rig while the unit goes on the rig itself, so the
            // unit has to look below its own object. The side view has no such child, and its
            // CameraComponent stays null.
            rig.Transform.Find("lens")!.SceneObject.AddComponent<Camera>();
            main = rig.AddComponent<CameraUnit>();
            main._cameraType = CameraTypes.mainCamera;
            main._defaultTransformPivot = pivot;
            view = new SceneObject("Side view").AddComponent<CameraUnit>();
            // The manager comes last: units register with it whatever the order.
            new SceneObject("Cameras").AddComponent<CamerasManager>();
        });
        host.Start("C");
        host.Step();
    }

    // 32-bit FNV-1a of the UTF-8 bytes, worked out apart from the game: the same in every process.
    [Theory]
    [InlineData("Main camera", -1569664233)]
    [InlineData("Side view", -750900237)]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    public void The_id_is_a_fixed_hash_of_the_name(string name, int id) => Assert.Equal(id, CameraUnit.IdOf(name));

    [Fact]
    public void Units_register_and_are_found_by_id_and_by_type()
    {
        Scene();
        Assert.Same(main, CamerasManager.Instance.GetCameraById(CameraUnit.IdOf("Main camera")));
        Assert.Same(view, CamerasManager.Instance.GetCameraById(view.Id));
        Assert.Same(main, CamerasManager.Instance.GetCameraByType(CameraTypes.mainCamera));
        // The side view was never given a type, so this also shows that an untouched unit counts
        // as other.
        Assert.Same(view, CamerasManager.Instance.GetCameraByType(CameraTypes.other));
        Assert.Null(CamerasManager.Instance.GetCameraById(12345));
        Assert.NotNull(main.CameraComponent);
        Assert.Null(view.CameraComponent);
    }

    [Fact]
    public void A_unit_moves_and_turns_to_a_place_and_snaps_back_to_its_pivot()
    {
        Scene();
        main.MoveCameraToTransform(target, new CameraAnimSettings(0.5f, Ease.OutQuad, 0.5f, Ease.Linear));
        // The position is compared exactly, so the half-second move must have ended within these
        // frames and landed on the target itself.
        host.Run(25);
        Assert.Equal(target.Position, main.Transform.Position);
        // A quaternion and its negation are the same rotation, so a dot product near -1 is as good
        // as one near 1.
        Assert.True(Quaternion.Dot(target.Rotation, main.Transform.Rotation) is > 0.9999f or < -0.9999f);

        main.MoveCameraToTransform(target, 3f);
        // The reset follows in the same frame as a three-second move. If it left that move
        // running, the next five frames would carry the unit away from the pivot.
        main.ResetTransform();
        host.Run(5);
        Assert.Equal(pivot.Position, main.Transform.Position);
    }

    [Fact]
    public void Without_rotation_data_the_unit_only_moves()
    {
        Scene();
        var before = main.Transform.Rotation;
        // These settings have no rotation part, so the target's turn of (10, -90, 0) must be
        // ignored.
        main.MoveCameraToTransform(target, new CameraAnimSettings(0.2f, Ease.Linear));
        host.Run(10);
        Assert.Equal(target.Position, main.Transform.Position);
        Assert.Equal(before, main.Transform.Rotation);
    }
}
