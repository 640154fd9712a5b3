using System.Diagnostics;

namespace RushLine.Desktop.Tests.Regression;

/// <summary>
/// On an account that has never had a ~/.local/share the game used to die at start-up; it makes its folders
/// and plays, and a folder it cannot use is one line and exit code 2.
/// </summary>
public sealed class FreshAccountTests : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("rushline-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    void FreshHome(ProcessStartInfo info)
    {
        info.Environment["HOME"] = home;
        foreach (var name in new[] { "XDG_DATA_HOME", "XDG_STATE_HOME", "RUSHLINE_DATA_DIR" }) info.Environment.Remove(name);
    }

    [Fact]
    public void A_fresh_home_gets_its_data_and_log_folders_and_the_progress_is_saved()
    {
        var result = GameProcess.Run(["--headless", "--autoplay", "--levels", "1"], TimeSpan.FromMinutes(2), FreshHome);

        Assert.True(result.ExitCode == 0, result.ToString());
        var data = Path.Combine(home, ".local", "share", "rushline");
        Assert.NotEmpty(Directory.GetFiles(data));
        Assert.True(File.Exists(Path.Combine(home, ".local", "state", "rushline", "rushline.log")), result.ToString());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_one_line_and_exit_code_two()
    {
        File.WriteAllText(Path.Combine(home, "blocked"), "a file where a folder should be");
        var result = GameProcess.Run(["--headless", "--frames", "1"], TimeSpan.FromMinutes(1), info =>
        {
            FreshHome(info);
            info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "blocked");
        });

        Assert.True(result.ExitCode == 2, result.ToString());
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("RushLine: cannot use the data folder " + Path.Combine(home, "blocked", "rushline"), line);
    }
}
