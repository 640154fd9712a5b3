/*
 * Checks the camera's mapping from world to screen, the way back from a pixel to a ray, and the
 * choice of the main camera. CameraAt starts a headless host with a portrait screen of 540 by 960
 * and returns its single camera, so the middle of the view is at (270, 480). The projection tests
 * read the camera straight after start, without stepping a frame.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Engine.Tests.Rendering;

public sealed class CameraTests
{
    static Camera CameraAt(Vector3 position, Vector3 lookAt, float fov = 60f)
    {
        var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        Camera? camera = null;
        host.Register("View", _ =>
        {
            var obj = new SceneObject("Camera");
            obj.Transform.Position = position;
            obj.Transform.LookAt(lookAt);
            camera = obj.AddComponent<Camera>();
            camera.FieldOfView = fov;
        });
        host.Start("View");
        return camera!;
    }

    /// <summary>
    /// A null means the point lies on that middle line, where neither half would be right, so that
    /// axis is not checked.
    /// </summary>
    [Theory]
    // Looking down-field (+Z): +X is on the right half, +Y on the upper half.
    [InlineData(3f, 0f, 10f, true, null)]
    [InlineData(-3f, 0f, 10f, false, null)]
    [InlineData(0f, 2f, 10f, null, true)]
    [InlineData(0f, -2f, 10f, null, false)]
    public void SidesOfTheScreenFollowTheWorldAxes(float x, float y, float z, bool? rightHalf, bool? upperHalf)
    {
        var camera = CameraAt(Vector3.Zero, Directions.Forward);
        var p = camera.WorldToScreenPoint(new Vector3(x, y, z));
        if (rightHalf is bool right) Assert.Equal(right, p.X > 270f);
        if (upperHalf is bool up) Assert.Equal(up, p.Y > 480f);
        // The third component is the depth in front of the camera; from the origin facing +Z it
        // equals the world z.
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void APointOnTheTopEdgeOfTheViewMapsToTheTopRow()
    {
        var camera = CameraAt(Vector3.Zero, Directions.Forward, fov: 90f);
        // With a 90 degree vertical view the top edge is where y equals the depth.
        var top = camera.WorldToScreenPoint(new Vector3(0, 5, 5));
        // Half of 90 degrees has a tangent of 1, so y = 5 at depth 5 is the edge. It maps to 960,
        // which means screen y grows upwards.
        Assert.Equal(new Vector2(270, 960), new Vector2(top.X, top.Y));
        // A point behind the camera still gets a result, told apart by its negative depth.
        var behind = camera.WorldToScreenPoint(new Vector3(0, 0, -4));
        Assert.True(behind.Z < 0f);
    }

    [Fact]
    public void ARayThroughAPixelPassesThroughThePointsDrawnThere()
    {
        // The camera is off the axes and tilted, so a swapped or mirrored axis cannot cancel out.
        var camera = CameraAt(new Vector3(2, 8, -10), new Vector3(0, 0, 6), fov: 50f);
        foreach (var world in new[] { new Vector3(0, 0, 6), new Vector3(4, 1, 20), new Vector3(-5, 0, 0) })
        {
            var screen = camera.WorldToScreenPoint(world);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            var toPoint = world - ray.Origin;
            // Projects the point onto the ray; GetPoint(along) is then the ray's nearest point to
            // it, and a gap near zero means the ray passes through.
            float along = Vector3.Dot(toPoint, ray.Direction);
            Assert.True(along > 0f);
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, $"ray misses {world}");
            // Rays start on the near plane, so the offset is measured along the forward axis; the
            // straight distance would grow towards the screen's edges.
            Assert.Equal(camera.NearClip, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
        }
    }

    [Fact]
    public void MainIsTheFirstEnabledCamera()
    {
        var host = new HeadlessHost();
        Camera? first = null, second = null;
        host.Register("Two", _ =>
        {
            first = new SceneObject("A").AddComponent<Camera>();
            second = new SceneObject("B").AddComponent<Camera>();
        });
        host.Start("Two");
        Assert.Same(first, Camera.Main);
        // Disabling the camera counts at once, with no frame in between.
        first!.Enabled = false;
        Assert.Same(second, Camera.Main);
        EngineObject.Destroy(second!.SceneObject);
        // The destroyed camera is checked after a step, so the frame can finish the removal.
        host.Step();
        Assert.Null(Camera.Main);
    }
}
