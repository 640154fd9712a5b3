/*
 * Compares a screenshot of the real game with positions worked out from the same scene built in
 * this process. The Shot fixture runs the game once for the whole class; the constructor then runs
 * before each test, builds the scene on a HeadlessHost and takes the camera and sun from it. Tests
 * find an object by name, project a world point to the screen and judge the colour of the pixel
 * there. Both sides must use the same Width and Height, or the projected points would miss their
 * objects.
 */
using System.Numerics;
using RushLine.App.Showroom;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Rendering;

namespace RushLine.Desktop.Tests;

/// <summary>
/// Starts the game in a real window on the Showroom, takes its screenshot and looks at the pixels. Where to
/// look comes from the scene itself, built headless here, and the camera's own screen maths.
/// </summary>
public sealed class ShowroomScreenshotTests : IClassFixture<ShowroomScreenshotTests.Shot>
{
    public const int Width = 540, Height = 960;

    /// <summary>
    /// Starting a window is slow, so xUnit makes this once and hands it to each test's constructor;
    /// the folder is deleted after the last test.
    /// </summary>
    public sealed class Shot : IDisposable
    {
        public readonly string Folder = Directory.CreateTempSubdirectory("rushline-desktop-").FullName;
        public readonly PngImage? Image;
        public readonly GameProcess.Result Result;

        public Shot()
        {
            Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
            string png = Path.Combine(Folder, "showroom.png");
            Result = GameProcess.Run(
                ["--scene", "Showroom", "--screenshot", png, "--at-frame", "8", "--data-dir", Path.Combine(Folder, "data"),
                 "--width", $"{Width}", "--height", $"{Height}"],
                TimeSpan.FromSeconds(90));
            // A missing picture leaves Image null and does not throw here, so the constructor can
            // fail with the game's own output in the message.
            if (File.Exists(png)) Image = PngImage.Load(png);
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    readonly Shot shot;
    readonly PngImage image;
    readonly Camera camera;
    readonly Vector3 toLight;

    public ShowroomScreenshotTests(Shot shot)
    {
        this.shot = shot;
        Assert.True(shot.Result.ExitCode == 0 && shot.Image is not null, $"no screenshot: {shot.Result}");
        image = shot.Image!;
        // This starts the scene anew for each test, and Find and Camera.Main read from that
        // running scene, so it has to come before them.
        var host = new HeadlessHost(screenWidth: Width, screenHeight: Height);
        host.Register(ShowroomScene.Name, ShowroomScene.Build);
        host.Start(ShowroomScene.Name);
        camera = Camera.Main ?? throw new InvalidOperationException("the Showroom has no camera");
        // Forward is the way the light travels; reversed, it points from the scene to the sun.
        toLight = -DirectionalLight.Sun!.Transform.Forward;
    }

    /// <summary>
    /// Searches mesh renderers before labels, so a renderer wins if a label has the same name;
    /// First throws if neither has it.
    /// </summary>
    static Transform Find(string name) =>
        SceneManager.FindAll<MeshRenderer>().Concat<Component>(SceneManager.FindAll<WorldLabel>()).First(c => c.Name == name).Transform;

    (byte R, byte G, byte B) PixelAt(Vector3 world)
    {
        // A positive Z means the point lies in front of the camera; a point behind it could still
        // project to plausible screen coordinates.
        var p = camera.WorldToScreenPoint(world);
        Assert.True(p.Z > 0 && p.X >= 0 && p.X < Width && p.Y >= 0 && p.Y < Height, $"{world} is off the screen ({p})");
        // The engine counts rows from the bottom, the PNG from the top.
        return image[(int)p.X, Height - 1 - (int)p.Y];
    }

    /// <summary>
    /// The weights add up to 1, so the result stays on the 0 to 255 scale of the channels and the
    /// thresholds below can be read that way.
    /// </summary>
    static float Brightness((byte R, byte G, byte B) c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    [Fact]
    public void TheScreenshotHasTheWindowSize()
    {
        Assert.Equal(Width, image.Width);
        Assert.Equal(Height, image.Height);
    }

    [Fact]
    public void TheTopOfTheScreenIsTheSkyColour()
    {
        var sky = camera.BackgroundColor;
        foreach (int x in new[] { 20, Width / 2, Width - 20 })
        {
            var c = image[x, 2];
            Assert.True(Math.Abs(c.R - sky.R * 255) < 12 && Math.Abs(c.G - sky.G * 255) < 12 && Math.Abs(c.B - sky.B * 255) < 12,
                $"pixel ({x}, 2) is {c}, the sky is {sky.ToHex()}");
        }
    }

    [Fact]
    public void TheRedBoxOnPlusXIsOnTheRightAndRed()
    {
        var box = Find("Box").Position;
        Assert.True(box.X > 0);
        Assert.True(camera.WorldToScreenPoint(box).X > Width / 2f);
        var c = PixelAt(box + new Vector3(0, 0.2f, 0));
        Assert.True(c.R > c.G + 60 && c.R > c.B + 60, $"the box's pixel is {c}, not red: the picture is mirrored or the box is missing");
    }

    [Fact]
    public void TheSphereIsBrighterOnItsSunnySide()
    {
        var sphere = Find("Sphere");
        var centre = sphere.Position;
        // Takes the mesh as one unit across, so that half the scale is the radius.
        float radius = sphere.LossyScale.X * 0.5f;
        // Across the sphere as the camera sees it, towards the sun and away from it.
        var view = Vector3.Normalize(centre - camera.Transform.Position);
        // Taking away the part of toLight along the view leaves the part at right angles to it, so
        // both samples lie to either side of the centre as seen on screen. At 0.6 of the radius
        // they stay inside the outline.
        var across = Vector3.Normalize(toLight - Vector3.Dot(toLight, view) * view);
        var lit = PixelAt(centre + across * radius * 0.6f);
        var unlit = PixelAt(centre - across * radius * 0.6f);
        Assert.True(lit.B > 120, $"the sphere is not where the scene puts it: {lit}");
        Assert.True(Brightness(lit) > Brightness(unlit) + 40, $"sunny side {lit}, shaded side {unlit}");
    }

    [Fact]
    public void TheSphereCastsAShadowOnThePlinth()
    {
        var sphere = Find("Sphere");
        // Doubling the centre's height gives the top on the condition that the plinth stands on y
        // = 0.
        float plinthTop = Find("Plinth").Position.Y * 2f;
        // Follow a sun ray through the upper part of the sphere down to the plinth: that spot is in shadow.
        var start = sphere.Position + new Vector3(0, sphere.LossyScale.Y * 0.25f, 0);
        // Divides the height to fall by the ray's climb per unit. With start at 1.5, the top at
        // 0.5 and toLight.Y at 0.8, the factor is 1.25 and the point drops by exactly 1. The sun
        // must stand above the horizon.
        var shadowed = start - toLight * ((start.Y - plinthTop) / toLight.Y);
        // Beside it: past the shadow's far side, between the sphere and the box (the UI card covers the plinth's front).
        var beside = shadowed + new Vector3(0.5f, 0, 1.1f);
        var inShadow = PixelAt(shadowed);
        var inSun = PixelAt(beside);
        Assert.True(Brightness(inSun) > 150, $"the plinth beside the shadow is {inSun}");
        // The limit is relative, so a shadow need not be black: beside a brightness of 200 it must
        // be below 160.
        Assert.True(Brightness(inShadow) < 0.8f * Brightness(inSun), $"shadow {inShadow} is not darker than the plinth beside it {inSun}");
    }

    [Fact]
    public void TheTitleLabelIsDrawnInItsColourWithItsOutline()
    {
        var title = Find("Title");
        var label = title.SceneObject.GetComponent<WorldLabel>()!;
        var centre = camera.WorldToScreenPoint(title.Position);
        int face = 0, outline = 0;
        // Scans 261 by 61 pixels around the label's centre, with y counted from the bottom as the
        // engine does and turned over when the picture is read.
        for (int y = (int)centre.Y - 30; y <= (int)centre.Y + 30; y++)
            for (int x = (int)centre.X - 130; x <= (int)centre.X + 130; x++)
            {
                var c = image[x, Height - 1 - y];
                // A pixel close to both colours counts as face, so the two colours must lie well
                // apart for the outline count to mean something.
                if (Near(c, label.Color, 40)) face++;
                else if (Near(c, label.OutlineColor, 40)) outline++;
            }
        Assert.True(face > 800, $"only {face} pixels of the label's colour around {centre}");
        Assert.True(outline > 300, $"only {outline} pixels of the outline's colour around {centre}");
    }

    /// <summary>
    /// Engine colours run from 0 to 1 and are scaled to bytes here; the three channels must each be
    /// within the tolerance, so a large error in one is not evened out by the others.
    /// </summary>
    static bool Near((byte R, byte G, byte B) c, Engine.Mathematics.Color target, int tolerance) =>
        Math.Abs(c.R - target.R * 255) < tolerance && Math.Abs(c.G - target.G * 255) < tolerance && Math.Abs(c.B - target.B * 255) < tolerance;
}
