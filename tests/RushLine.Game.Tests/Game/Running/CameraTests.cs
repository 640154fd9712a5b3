using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;
using RushLine.Game.Running;

namespace RushLine.Tests.Game.Running;

/// <summary>The camera rig follows and looks on real time, shakes without stacking, and keeps the horizontal view on every screen.</summary>
public class CameraTests
{
    const float RealFrame = 1f / 35f;

    [Theory]
    [InlineData(1f, -6f)]
    [InlineData(0.2f, -6f)] // slow motion does not slow the camera
    [InlineData(0.2f, 6f)]  // the sign of the distance behind is ignored
    public void The_rig_closes_a_tenth_of_the_gap_per_frame_and_looks_on_real_time(float timeScale, float offsetZ)
    {
        using var f = new RunningFixture(s => s.CameraSettings.Offset = new Vector3(1, 4, offsetZ));
        var player = f.AddPlayer(new Vector3(2, 0, 10), enabled: false);
        player.Transform.Rotation = Rotations.LookRotation(Directions.Right, Directions.Up); // his facing does not matter
        f.SetCarrier(player);
        Time.TimeScale = timeScale;
        var rest = new Vector3(2 + 1, 4, 10 - 6); // one across, four up, six behind (-Z)

        f.Host.Step();

        var rig = f.Rig.Transform;
        Assert.True(Vector3.Distance(rest * 0.1f, rig.Position) < 1e-4f, $"rig at {rig.Position}");
        var lookAt = player.Transform.Position * (RealFrame * 5f); // from the origin at 5 per real second
        AssertLooksAt(rig, lookAt);

        f.Host.Run(200);
        Assert.True(Vector3.Distance(rest, rig.Position) < 1e-3f, $"rig at {rig.Position}");
        AssertLooksAt(rig, player.Transform.Position);
        f.AssertNoErrors();
    }

    [Fact]
    public void The_look_at_point_blends_its_offset_by_the_distance_between_the_two_targets()
    {
        using var f = new RunningFixture(s =>
        {
            s.CameraSettings.LookAtOffsetByDistance = AnimationCurve.Linear(0, 0, 10, 1);
            s.CameraSettings.MinLookAtOffset = new Vector3(0, 1, 0);
            s.CameraSettings.MaxLookAtOffset = new Vector3(0, 3, 4);
        });
        var player = f.AddPlayer(Vector3.Zero, enabled: false);
        var receiver = f.AddPlayer(new Vector3(3, 5, 4), enabled: false); // 5 away across the ground
        f.SetCarrier(player);
        f.Rig.LookAtTarget = receiver.Transform;

        Assert.Equal(new Vector3(3, 5, 4) + new Vector3(0, 2, 2), f.Rig.GetLookAtPosition());
        // Behind the carrier on the way to the receiver: 6 back along (3, 5, 4)/|..| on the ground axes.
        var n = Vector3.Normalize(new Vector3(3, 5, 4));
        var expected = new Vector3(-6 * n.X, 4, -6 * n.Z);
        Assert.True(Vector3.Distance(expected, f.Rig.GetTargetPosition()) < 1e-5f);
    }

    [Fact]
    public void A_second_shake_finishes_the_first_at_once_and_plays_in_full_on_real_time()
    {
        using var f = new RunningFixture();
        var camera = f.Camera.Transform;
        Time.TimeScale = 0.2f;

        f.Rig.Shake();
        f.Host.Run(3);
        Assert.True(Rotations.Angle(Quaternion.Identity, camera.LocalRotation) > 0.5f, "the first shake does not move the camera");

        f.Rig.Shake();
        Assert.True(Rotations.Angle(Quaternion.Identity, camera.LocalRotation) < 1e-3f, "the first shake was not completed");
        f.Host.Run(3);
        Assert.True(Tweens.IsTweening(camera));

        f.Host.Run(16); // 0.5 s of real time in all
        Assert.False(Tweens.IsTweening(camera));
        Assert.True(Rotations.Angle(Quaternion.Identity, camera.LocalRotation) < 1e-3f);
        f.AssertNoErrors();
    }

    [Theory]
    // screen, expected vertical field of view (0 = left as it was)
    [InlineData(1280, 720, 0f)]         // the design size itself
    [InlineData(1080, 1080, 91.4928f)]  // square: the design's horizontal view
    [InlineData(540, 960, 122.5517f)]   // portrait: much taller
    public void The_field_of_view_keeps_the_horizontal_view_of_the_design_size(int width, int height, float expected)
    {
        using var f = new RunningFixture();
        f.Camera.SceneObject.AddComponent<VertMinusCameraFOV>();
        Platform.SetScreenSize(width, height);

        f.Host.Run(2);

        Assert.Equal(expected == 0f ? 75f : expected, f.Camera.FieldOfView, 3);
    }

    [Fact]
    public void The_field_of_view_is_set_once_per_change_of_screen_size()
    {
        using var f = new RunningFixture();
        f.Camera.SceneObject.AddComponent<VertMinusCameraFOV>();
        f.Host.Run(2);
        Assert.NotEqual(75f, f.Camera.FieldOfView, 3);

        f.Camera.FieldOfView = 90f; // power mode widens it
        f.Host.Run(2);
        Assert.Equal(90f, f.Camera.FieldOfView);

        Platform.SetScreenSize(1080, 1080);
        f.Host.Step();
        Assert.Equal(91.4928f, f.Camera.FieldOfView, 3);
    }

    static void AssertLooksAt(Transform rig, Vector3 point)
    {
        var expected = Vector3.Normalize(point - rig.Position);
        Assert.True(Vector3.Dot(expected, rig.Forward) > 0.99999f, $"looks along {rig.Forward}, expected {expected}");
    }
}
