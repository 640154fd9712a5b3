using System.Text.RegularExpressions;

namespace RushLine.Desktop.Tests.Regression;

/// <summary>--levels used to be ignored in the template kit's scene; the bot now stops after that many rounds.</summary>
public sealed class TemplateLevelsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rushline-kit-levels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_bot_plays_that_many_rounds_of_the_template_game_and_stops(int levels)
    {
        var result = GameProcess.Run(["--headless", "--autoplay", "--scene", "Template", "--levels", $"{levels}", "--seed", "2", "--data-dir", folder],
            TimeSpan.FromSeconds(60));

        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(Path.Combine(folder, "rushline.log"));
        Assert.Equal(levels, Regex.Matches(log, @"Lvl up to \d+").Count);
    }
}
