namespace RushLine.Desktop.Tests;

/// <summary>A fresh start in a real window opens on the menu: the league table with the player's orange row at the bottom, and PLAY.</summary>
public sealed class MenuScreenshotTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rushline-menu-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static bool Near((byte R, byte G, byte B) pixel, (int R, int G, int B) colour, int tolerance = 40) =>
        Math.Abs(pixel.R - colour.R) <= tolerance && Math.Abs(pixel.G - colour.G) <= tolerance && Math.Abs(pixel.B - colour.B) <= tolerance;

    [Fact]
    public void A_fresh_start_shows_the_table_with_the_player_on_the_bottom_row_and_play()
    {
        Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
        string png = Path.Combine(folder, "menu.png");
        var result = GameProcess.Run(["--screenshot", png, "--at-frame", "90", "--data-dir", Path.Combine(folder, "data"), "--width", "540", "--height", "960"],
            TimeSpan.FromSeconds(90));
        Assert.True(result.ExitCode == 0 && File.Exists(png), $"no screenshot: {result}");
        var image = PngImage.Load(png);

        // Frame 90 is past the banner's arrival (0.8 s of real time after start), which lifts the whole UI;
        // on a fast start frame 40 could come before it. Points of the 540 x 960 window: the right end of the sixth row (behind no text), a top row, the face of PLAY.
        Assert.True(Near(image[440, 501], (255, 138, 61)), $"the player's row is {image[440, 501]}");
        Assert.True(Near(image[440, 262], (52, 69, 122)), $"the top row is {image[440, 262]}");
        Assert.True(Near(image[140, 800], (63, 207, 90)), $"PLAY is {image[140, 800]}");
    }
}
