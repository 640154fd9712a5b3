namespace RushLine.Desktop.Tests.Robustness;

/// <summary>
/// Progress saved by a later build of the game stops the start in one line and stays as it is, rather than
/// being set aside for a fresh start that the later build would then find in its place.
/// </summary>
public sealed class NewerProgressTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rushline-newer-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--headless", "--frames", "3")]
    [InlineData("--headless", "--autoplay", "--frames", "3")]
    public void A_newer_preferences_file_is_one_line_exit_code_two_and_left_untouched(params string[] args)
    {
        string prefs = Path.Combine(folder, "prefs.json");
        const string Newer = """{"version":9,"ints":{"Level":41,"Coins":5000},"floats":{},"strings":{},"wallet":{}}""";
        File.WriteAllText(prefs, Newer);

        var result = GameProcess.Run([.. args, "--data-dir", folder], TimeSpan.FromSeconds(60));

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"RushLine: {prefs} was saved by a newer version of the game (file version 9; this one reads 1); it is left as it is", line);
        Assert.Equal(Newer, File.ReadAllText(prefs));
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
    }
}
