/*
 * Compares the drawn title, radial timer and league bar with the colours that ShowroomScene
 * declares. The Shot fixture runs the game once and the tests share its image, while the
 * constructor runs before each test and starts the same scene in a HeadlessHost. Find looks an
 * element up in that live scene, Pixel turns a point of its rectangle into PNG coordinates, and
 * Near compares the colour found there. Find therefore depends on the host having been started.
 */
using System.Numerics;
using RushLine.App.Showroom;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;

namespace RushLine.Desktop.Tests;

/// <summary>
/// The Showroom's screen UI in a real window: its screenshot is read in pixels where the canvas puts each
/// element, found by name in the same scene built headless.
/// </summary>
public sealed class UiScreenshotTests : IClassFixture<UiScreenshotTests.Shot>
{
    /// <summary>
    /// The game's window and the headless host both take this size; positions worked out in one
    /// match the pixels of the other only while the two agree.
    /// </summary>
    const int Width = 540, Height = 960;

    /// <summary>
    /// As a class fixture it is built once and disposed after the last test, so one window run
    /// serves the whole class.
    /// </summary>
    public sealed class Shot : IDisposable
    {
        public readonly string Folder = Directory.CreateTempSubdirectory("rushline-ui-").FullName;
        public readonly PngImage? Image;
        public readonly GameProcess.Result Result;

        public Shot()
        {
            Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
            string png = Path.Combine(Folder, "ui.png");
            Result = GameProcess.Run(
                ["--scene", ShowroomScene.Name, "--screenshot", png, "--at-frame", "12", "--data-dir", Path.Combine(Folder, "data"),
                 "--width", $"{Width}", "--height", $"{Height}"],
                TimeSpan.FromSeconds(90));
            // A run that wrote no file leaves Image null, and the constructor then fails each test
            // with the process result.
            if (File.Exists(png)) Image = PngImage.Load(png);
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    readonly PngImage image;

    public UiScreenshotTests(Shot shot)
    {
        Assert.True(shot.Result.ExitCode == 0 && shot.Image is not null, $"no screenshot: {shot.Result}");
        image = shot.Image!;
        Assert.Equal((Width, Height), (image.Width, image.Height));
        var host = new HeadlessHost(screenWidth: Width, screenHeight: Height);
        host.Register(ShowroomScene.Name, ShowroomScene.Build);
        host.Start(ShowroomScene.Name);
        host.Step();
    }

    static RectTransform Find(string name) =>
        SceneManager.FindAll<RectTransform>().FirstOrDefault(r => r.Name == name) ?? throw new InvalidOperationException($"no UI element '{name}'");

    /// <summary>A point of an element, as fractions of its rectangle, in PNG pixels (origin top-left).</summary>
    static (int X, int Y) Pixel(RectTransform rect, float u, float v)
    {
        var r = rect.Rect;
        var canvas = rect.TransformPoint(new Vector3(r.X + u * r.Width, r.Y + v * r.Height, 0f));
        var screen = Canvas.CanvasToScreenPoint(new Vector2(canvas.X, canvas.Y));
        // Screen Y grows upward but PNG rows count downward: with a height of 960, screen Y 0
        // becomes row 959.
        return ((int)screen.X, Height - 1 - (int)screen.Y);
    }

    /// <summary>
    /// Target channels run from 0 to 1 and are scaled to bytes first. The bound is strict and holds
    /// per channel: at tolerance 45, one channel off by 45 fails the match.
    /// </summary>
    static bool Near((byte R, byte G, byte B) c, Color target, int tolerance) =>
        Math.Abs(c.R - target.R * 255) < tolerance && Math.Abs(c.G - target.G * 255) < tolerance && Math.Abs(c.B - target.B * 255) < tolerance;

    [Fact]
    public void TheTitleIsDrawnAsOutlinedGlyphs()
    {
        var title = Find("UiTitle");
        // v = 1 is the upper edge, so this corner gives the smallest column and row, and the loops
        // can count upward.
        var (left, top) = Pixel(title, 0f, 1f);
        var (right, bottom) = Pixel(title, 1f, 0f);
        int face = 0, outline = 0, all = 0;
        for (int y = top; y <= bottom; y++)
        for (int x = left; x <= right; x++)
        {
            var c = image[x, y];
            all++;
            if (Near(c, ShowroomScene.UiTitleColor, 45)) face++;
            else if (Near(c, ShowroomScene.UiOutlineColor, 45)) outline++;
        }
        Assert.True(face > 2500, $"only {face} pixels of the title's colour in its rectangle");
        Assert.True(outline > 1500, $"only {outline} pixels of the outline's colour in its rectangle");
        Assert.True(face < all / 2, $"{face} of {all} pixels are the title's colour: a block, not letters");

        // Across the middle of "SHOWROOM" the face colour starts and stops at every letter.
        var (_, middle) = Pixel(title, 0.5f, 0.5f);
        // Counts the changes from another colour to the face colour along one row. An O cut
        // through its middle adds two; one to three runs for each of the eight letters gives the
        // range 8 to 24.
        int runs = 0;
        bool inFace = false;
        for (int x = left; x <= right; x++)
        {
            bool isFace = Near(image[x, middle], ShowroomScene.UiTitleColor, 45);
            if (isFace && !inFace) runs++;
            inFace = isFace;
        }
        Assert.InRange(runs, 8, 24);
    }

    [Fact]
    public void TheRadialTimerIsFilledClockwiseFromTheTopToItsAmount()
    {
        var timer = Find("UiTimerFill");
        // Round the ring's middle (its thickness is 26 % of the radius), clockwise from twelve o'clock.
        (byte R, byte G, byte B) At(float clockwiseDegrees)
        {
            // The ring's middle lies 13 % inside the outer radius of 0.5, so r is 0.435. Sine on x
            // and cosine on y start at the top and turn clockwise: 90 degrees gives (0.935, 0.5),
            // the right side.
            float a = clockwiseDegrees * MathF.PI / 180f, r = 0.5f * (1f - 0.13f);
            var (x, y) = Pixel(timer, 0.5f + r * MathF.Sin(a), 0.5f + r * MathF.Cos(a));
            return image[x, y];
        }
        // The fill is a share of a full turn. The probes keep 20 degrees away from its end, clear
        // of the edge: a share of 0.7 would end at 252 and be probed at 232 and 272.
        float filledTo = ShowroomScene.UiTimerFill * 360f;
        foreach (float degrees in new[] { 20f, 90f, 180f, filledTo - 20f })
            Assert.True(Near(At(degrees), ShowroomScene.UiTimerColor, 50), $"at {degrees} degrees the ring is {At(degrees)}, not filled");
        foreach (float degrees in new[] { filledTo + 20f, 340f })
        {
            var c = At(degrees);
            Assert.True(c.R < 80 && c.G < 80 && c.B < 100, $"at {degrees} degrees the ring is {c}, past the fill it should be the dark track");
        }
    }

    [Fact]
    public void TheLeagueBarIsFilledFromTheLeft()
    {
        var fill = Find("UiLeagueFill");
        // The element's rectangle spans the whole bar, not just the filled share, so 0.2 must show
        // the bar colour and 0.9 the dark track.
        var (fx, fy) = Pixel(fill, 0.2f, 0.3f);
        var (ex, ey) = Pixel(fill, 0.9f, 0.3f);
        var (filled, empty) = (image[fx, fy], image[ex, ey]);
        Assert.True(Near(filled, ShowroomScene.UiBarColor, 50), $"the bar's filled part is {filled}");
        Assert.True(empty.R < 80 && empty.G < 80 && empty.B < 100, $"the bar beyond its fill is {empty}");
    }
}
