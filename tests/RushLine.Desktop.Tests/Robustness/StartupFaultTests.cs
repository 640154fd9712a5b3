/*
 * Runs the real game with unusable arguments, folders or displays and reads its exit code and
 * error output. Faults must end with code 2 and one line beginning "RushLine: ", while a window
 * too large for the screen is merely reported and the run goes on to succeed. The data folder
 * passed in lies inside the test's own temporary folder, so its absence afterwards shows that a
 * refused start created nothing.
 */
namespace RushLine.Desktop.Tests.Robustness;

/// <summary>Faults at start-up and slips on the command line: one line naming the real reason, exit code 2, nothing left behind.</summary>
public sealed class StartupFaultTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rushline-startup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--levels 5 --headless", "--levels counts the bot's levels; add --autoplay")]
    [InlineData("--autoplay --headless --levels 99999999999", "--levels: 99999999999 is too large; it must be at most 100000")]
    [InlineData("--width 99999", "--width: 99999 is too large; it must be at most 16384")]
    [InlineData("--frames 0", "--frames: 0 is too small; it must be at least 1")]
    [InlineData("--seed 3000000000", "--seed: 3000000000 is too large; it must be at most 2147483647")]
    [InlineData("--frames lots", "--frames: 'lots' is not a whole number")]
    [InlineData("--headless --scene Nowhere", "--scene: unknown scene 'Nowhere'")]
    [InlineData("--headless --data-dir {file}", "cannot use the data folder")]
    [InlineData("--headless --data-dir", "--data-dir needs a value")]
    public void A_fault_is_one_line_and_exit_code_two(string arguments, string expected)
    {
        // A plain file for the {file} row, where a data folder cannot be made because the name is
        // taken.
        File.WriteAllText(Path.Combine(folder, "file"), "not a folder");
        // The path goes in before the split at spaces, so a temporary folder with a space in its
        // path would break into several arguments.
        var args = arguments.Replace("{file}", Path.Combine(folder, "file")).Split(' ').ToList();
        // Rows that test --data-dir keep their own use of it; the rest get a folder that does not
        // exist yet, which the last check looks for.
        if (!args.Contains("--data-dir")) args.AddRange(["--data-dir", Path.Combine(folder, "data")]);

        var result = GameProcess.Run(args, TimeSpan.FromSeconds(60));

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("RushLine: ", line);
        Assert.Contains(expected, line);
        // Refused before anything was made.
        Assert.False(Directory.Exists(Path.Combine(folder, "data")), "the data folder was created");
    }

    [Fact]
    public void An_empty_data_folder_name_is_refused()
    {
        var result = GameProcess.Run(["--headless", "--data-dir", ""], TimeSpan.FromSeconds(60));

        Assert.Equal(2, result.ExitCode);
        // Comparing the whole trimmed output, not a part of it, also proves that nothing else was
        // printed.
        Assert.Equal("RushLine: --data-dir needs a folder, not an empty name", result.Error.Trim());
    }

    [Fact]
    public void A_display_that_does_not_answer_is_told_instead_of_a_crash()
    {
        // DISPLAY is overridden for the child process alone, so this test needs no display of its
        // own, unlike the one below.
        var result = GameProcess.Run(["--scene", "Showroom", "--frames", "3", "--data-dir", Path.Combine(folder, "data")],
            TimeSpan.FromSeconds(60), info => info.Environment["DISPLAY"] = ":79");

        Assert.Equal(2, result.ExitCode);
        Assert.Equal("RushLine: cannot open a window on display :79; is a display running? `--headless` runs without one", result.Error.Trim());
    }

    [Fact]
    public void A_window_larger_than_the_screen_is_made_to_fit()
    {
        Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
        string png = Path.Combine(folder, "big.png");

        var result = GameProcess.Run(["--scene", "Showroom", "--width", "9000", "--height", "9000", "--screenshot", png, "--data-dir", folder],
            TimeSpan.FromSeconds(90));

        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngImage.Load(png);
        // The request was square, so equal sides show that the window was shrunk in proportion and
        // not cut on one axis.
        Assert.True(image.Width < 9000 && image.Width == image.Height, $"{image.Width} x {image.Height}");
        // The notice goes to the error output although the exit code is 0, so error text alone
        // does not mean a failed start.
        Assert.Contains("does not fit the", result.Error);
    }
}
