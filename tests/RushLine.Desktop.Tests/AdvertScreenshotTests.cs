/*
 * Runs the game as a child process, has it save a screenshot at a given frame, and checks a few
 * pixels against expected colours. Shoot does the run, and each test passes its own switches and
 * preferences. AdScreenLayout measures from the bottom of the window while PngImage counts rows
 * from the top, so the tests turn heights over with Height - y.
 */
using RushLine.Engine.Ads;

namespace RushLine.Desktop.Tests;

/// <summary>The local advert network in a real window: the banner along the bottom, and an interstitial card over the whole game.</summary>
public sealed class AdvertScreenshotTests
{
    const int Width = 540, Height = 960;

    /// <summary>
    /// Each run gets a new folder that is deleted even when the run fails, so the picture is
    /// decoded into memory first. A missing file gives a null image instead of an exception, which
    /// lets the test report the exit code and output.
    /// </summary>
    static (GameProcess.Result Result, PngImage? Image) Shoot(string name, int frame, string[] extra, string? prefs = null)
    {
        Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
        string folder = Directory.CreateTempSubdirectory("rushline-ads-").FullName;
        try
        {
            string data = Path.Combine(folder, "data"), png = Path.Combine(folder, name + ".png");
            Directory.CreateDirectory(data);
            // Written before the game starts, because the run is meant to begin from this saved
            // state.
            if (prefs is not null) File.WriteAllText(Path.Combine(data, "prefs.json"), prefs);
            var result = GameProcess.Run(
                ["--screenshot", png, "--at-frame", $"{frame}", "--data-dir", data, "--width", $"{Width}", "--height", $"{Height}", .. extra],
                TimeSpan.FromSeconds(120));
            return (result, File.Exists(png) ? PngImage.Load(png) : null);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Every channel must differ by less than the tolerance: with 30, a difference of 29 passes and
    /// 30 does not.
    /// </summary>
    static bool Near((byte R, byte G, byte B) c, (int R, int G, int B) target, int tolerance = 30) =>
        Math.Abs(c.R - target.R) < tolerance && Math.Abs(c.G - target.G) < tolerance && Math.Abs(c.B - target.B) < tolerance;

    [Fact]
    public void The_banner_is_a_light_strip_along_the_bottom_under_the_game()
    {
        var (result, image) = Shoot("banner", 90, ["--scene", "Main"]);
        Assert.True(result.ExitCode == 0 && image is not null, $"no screenshot: {result}");

        var strip = AdScreenLayout.Banner(Width, Height);
        // A point 15% of the way up the strip, and 20 pixels in from the right edge.
        int y = Height - (int)(strip.Height * 0.15f);
        Assert.True(Near(image[Width - 20, y], (250, 250, 252)), $"no banner at the bottom: {image[Width - 20, y]}");
        // Just above the strip the field shows again.
        var above = image[Width - 20, Height - (int)strip.Height - 30];
        Assert.False(Near(above, (250, 250, 252)), $"the strip reaches too high: {above}");
    }

    [Fact]
    public void An_interstitial_between_levels_covers_the_whole_window()
    {
        // The second level, played by the bot; a long countdown keeps the card up at the screenshot.
        const string prefs = """{ "version": 1, "ints": { "Level": 1, "LevelCount": 1 }, "floats": {}, "strings": {} }""";
        var (result, image) = Shoot("interstitial", 900, ["--autoplay", "--ads", "interstitial.countdown=90"], prefs);
        Assert.True(result.ExitCode == 0 && image is not null, $"no screenshot: {result}");

        var art = AdScreenLayout.Artwork(Width, Height);
        // A point a tenth of the way up the artwork, turned over to count from the top.
        Assert.True(Near(image[(int)art.Center.X, Height - (int)(art.Y + art.Height * 0.1f)], (210, 70, 60), 40), "no advert panel in the middle");
        // The same dark backdrop is expected 8 pixels from the top and from the bottom, which
        // shows that the card spans the full height.
        Assert.True(Near(image[Width / 2, 8], (14, 18, 32)), $"the card does not reach the top: {image[Width / 2, 8]}");
        Assert.True(Near(image[Width / 2, Height - 8], (14, 18, 32)), $"the card does not cover the banner: {image[Width / 2, Height - 8]}");
    }
}
