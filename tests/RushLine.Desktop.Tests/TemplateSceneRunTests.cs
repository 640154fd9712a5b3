/*
 * Runs the game as a child process on the Template scene and judges it from outside, by its exit
 * code, its output and a screenshot. One test starts it twice headless and compares the camera
 * unit ids that LoggedViewId reads from the logs; the other opens a window and counts coloured
 * pixels in the PNG. Every run gets a temporary data folder, deleted in a finally block even when
 * an assertion throws.
 */
using System.Text.RegularExpressions;
using Lumo.Visual;
using RushLine.Content.Scenes.Template;

namespace RushLine.Desktop.Tests;

public sealed class TemplateSceneRunTests
{
    /// <summary>The id the game logged for the camera view it moved to at start, in a process of its own.</summary>
    static int LoggedViewId()
    {
        var folder = Directory.CreateTempSubdirectory("rushline-kit-ids-").FullName;
        try
        {
            var result = GameProcess.Run(["--headless", "--scene", "Template", "--frames", "3", "--data-dir", folder], TimeSpan.FromSeconds(60));
            Assert.True(result.ExitCode == 0, result.ToString());
            // An id may be negative, so the pattern takes an optional minus sign into the group
            // that is parsed.
            var match = Regex.Match(result.Output, $@"camera to {TemplateRound.MenuView} \(unit id (-?\d+)\)");
            Assert.True(match.Success, result.ToString());
            return int.Parse(match.Groups[1].Value);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_camera_unit_has_the_same_id_in_every_process()
    {
        int first = LoggedViewId();
        int second = LoggedViewId();
        Assert.Equal(first, second);
        // The test process works the id out itself as a third value, so the log must also agree
        // with IdOf here.
        Assert.Equal(CameraUnit.IdOf(TemplateRound.MenuView), first);
    }

    [Fact]
    public void The_template_scene_shows_its_menu_over_the_pool_and_the_gems_in_the_window()
    {
        Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
        var folder = Directory.CreateTempSubdirectory("rushline-kit-window-").FullName;
        try
        {
            string png = Path.Combine(folder, "menu.png");
            var result = GameProcess.Run(["--scene", "Template", "--screenshot", png, "--at-frame", "40", "--frames", "41", "--data-dir", folder],
                TimeSpan.FromSeconds(90));
            Assert.True(result.ExitCode == 0, result.ToString());
            var image = PngImage.Load(png);
            int water = 0, gems = 0, white = 0;
            // Steps of two both ways sample a quarter of the pixels, and the thresholds below
            // count those samples.
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                {
                    var (r, g, b) = image[x, y];
                    // Below the sky, which is blue too.
                    if (y > image.Height * 2 / 5 && b > r + 45 && g > r + 35) water++;
                    // Largest minus smallest channel tells how vivid a colour is: (200, 60, 40)
                    // gives 160 and counts, any grey gives 0. Vivid water counts here too.
                    if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 90) gems++;
                    if (r > 235 && g > 235 && b > 235) white++;
                }
            // The pool's water, the coloured gems round it and the menu's white title and prompt.
            Assert.True(water > 2000, $"water pixels {water}, gem pixels {gems}, white pixels {white}");
            Assert.True(gems > 500, $"gem pixels {gems}");
            Assert.True(white > 1500, $"white pixels {white}");
            Assert.Contains("NEW GAME STARTED", result.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
