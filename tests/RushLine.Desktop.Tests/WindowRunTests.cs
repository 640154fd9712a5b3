/*
 * Checks how the game starts and stops, mostly by launching it as a child process: its error
 * without a display, its exit after a set number of frames and the size of its screenshot. The
 * last test needs no child and runs the Showroom in the test process on a HeadlessHost.
 */
using System.Diagnostics;
using RushLine.App.Showroom;
using RushLine.Engine.Hosting;

namespace RushLine.Desktop.Tests;

public sealed class WindowRunTests
{
    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndExitsWithTwo()
    {
        // DISPLAY is removed from the child's environment alone, so the test works on a machine
        // with a display and leaves the other tests theirs.
        var result = GameProcess.Run(["--scene", "Showroom", "--frames", "3", "--data-dir", Path.Combine(Path.GetTempPath(), "rushline-nodisplay")],
            TimeSpan.FromSeconds(60), info => info.Environment.Remove("DISPLAY"));
        Assert.Equal(2, result.ExitCode);
        // Dropping empty entries ignores the final newline, while a second line of text, such as a
        // stack trace, fails the test.
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("DISPLAY", line);
    }

    [Fact]
    public void TheWindowStopsCleanlyAfterTheAskedFrames()
    {
        Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
        var folder = Directory.CreateTempSubdirectory("rushline-frames-").FullName;
        try
        {
            var result = GameProcess.Run(["--scene", "Showroom", "--frames", "20", "--data-dir", folder], TimeSpan.FromSeconds(90));
            Assert.True(result.ExitCode == 0, result.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheWindowTakesTheSizeAskedFor()
    {
        Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
        var folder = Directory.CreateTempSubdirectory("rushline-size-").FullName;
        try
        {
            string png = Path.Combine(folder, "small.png");
            var result = GameProcess.Run(["--scene", "Showroom", "--width", "600", "--height", "400", "--screenshot", png, "--data-dir", folder],
                TimeSpan.FromSeconds(90));
            Assert.True(result.ExitCode == 0, result.ToString());
            var image = PngImage.Load(png);
            Assert.Equal((600, 400), (image.Width, image.Height));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheShowroomRunsHeadlessWithoutTheNativeLibrary()
    {
        var host = new HeadlessHost();
        host.Register(ShowroomScene.Name, ShowroomScene.Build);
        host.Start(ShowroomScene.Name);
        host.Run(60);
        // The comparison covers levels above Error as well.
        Assert.DoesNotContain(host.Log, l => l.Level >= Engine.Diagnostics.LogLevel.Error);
        // This looks at the modules of the whole test process, so any test that loaded raylib
        // in-process would make it fail; the window tests run the game in children.
        Assert.DoesNotContain(Process.GetCurrentProcess().Modules.Cast<ProcessModule>(), m => m.ModuleName.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }
}
