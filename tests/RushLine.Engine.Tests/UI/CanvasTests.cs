/*
 * Checks the mapping between canvas, screen and world in a window wider in shape than the canvas.
 * Canvas coordinates have their origin in the centre and reach 540 by 960 to each side; screen
 * coordinates count pixels from the lower left.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;

namespace RushLine.Tests.Engine.UI;

public class CanvasTests
{
    [Fact]
    public void A_wide_window_shows_the_whole_canvas_centred_and_maps_world_points_onto_it()
    {
        // 1000 x 900: the canvas's height decides the scale, leaving strips left and right.
        var host = new HeadlessHost(screenWidth: 1000, screenHeight: 900);
        Camera? camera = null;
        host.Register("Ui", _ =>
        {
            Canvas.Create();
            camera = new SceneObject("Camera").AddComponent<Camera>();
        });
        host.Start("Ui");

        // The smaller ratio wins: 900 / 1920 = 0.46875 against 1000 / 1080 = 0.926. The canvas is
        // then 506.25 pixels wide, centred on x = 500.
        float scale = 900f / 1920f;
        Assert.Equal(scale, Canvas.ScaleFactor, 5);
        var topRight = Canvas.CanvasToScreenPoint(new Vector2(540, 960));
        Assert.Equal(500f + 540f * scale, topRight.X, 3);
        Assert.Equal(900f, topRight.Y, 3);
        Assert.Equal(new Vector2(-540, -960), Canvas.ScreenToCanvasPoint(new Vector2(500f - 540f * scale, 0f)));

        Assert.True(Vector2.Distance(Vector2.Zero, Canvas.WorldToCanvasPoint(camera!, new Vector3(0, 0, 10))) < 1e-3f);
        var right = Canvas.WorldToCanvasPoint(camera!, new Vector3(1, 2, 10), out bool inFront);
        Assert.True(inFront && right.X > 0 && right.Y > right.X);
        // The flag still reports in front, whatever the local is called: false means the point
        // lies behind the camera.
        Canvas.WorldToCanvasPoint(camera!, new Vector3(0, 0, -5), out bool behind);
        Assert.False(behind);
    }
}
