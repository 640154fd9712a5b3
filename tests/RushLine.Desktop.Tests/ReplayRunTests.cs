/*
 * Runs the game as a child process to record a bot run to a file, then feeds that file, or a
 * damaged form of it, back through --replay. Record must come first, since the replay tests build
 * on its file, and they judge the outcome by exit code and printed lines. The last test needs no
 * process: it calls CommandLine.Parse directly and compares the exception's message.
 */
using RushLine.App;

namespace RushLine.Desktop.Tests;

/// <summary>A bot run recorded headless plays back the same, headless and in the window; a file that cannot be played is one line and exit 2.</summary>
public sealed class ReplayRunTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rushline-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string FileIn(string name) => Path.Combine(folder, name);

    /// <summary>
    /// The seed and frame count are fixed, and the checks here make a failed recording show up as
    /// such and not as a replay fault.
    /// </summary>
    string Record()
    {
        string file = FileIn("run.json");
        var recorded = GameProcess.Run(["--headless", "--autoplay", "--frames", "420", "--seed", "9", "--record", file, "--data-dir", FileIn("data")],
            TimeSpan.FromSeconds(90));
        Assert.True(recorded.ExitCode == 0, recorded.ToString());
        Assert.Contains("recorded 420 frames", recorded.Output);
        return file;
    }

    /// <summary>
    /// Takes what follows the first ": " on the "replayed" line, so whatever stands before it is
    /// left out of the comparison. Single throws if that line is missing or printed twice.
    /// </summary>
    static string EndOf(GameProcess.Result result) =>
        result.Output.Split('\n').Single(l => l.StartsWith("replayed ", StringComparison.Ordinal)).Split(": ", 2)[1];

    [Fact]
    public void A_recorded_bot_run_ends_the_same_headless_and_in_the_window()
    {
        Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
        string file = Record();
        var headless = GameProcess.Run(["--headless", "--replay", file, "--data-dir", FileIn("h")], TimeSpan.FromSeconds(90));
        var window = GameProcess.Run(["--replay", file, "--data-dir", FileIn("w")], TimeSpan.FromSeconds(120));
        Assert.True(headless.ExitCode == 0, headless.ToString());
        Assert.True(window.ExitCode == 0, window.ToString());
        Assert.Contains("replay: the same end as the recording", headless.Output);
        Assert.Contains("replay: the same end as the recording", window.Output);
        // Comparing the two ends directly also catches a difference that both runs' own verdicts
        // would miss.
        Assert.Equal(EndOf(headless), EndOf(window));
        Assert.Contains("scene Main", EndOf(window));
    }

    [Theory]
    [InlineData("cut", "malformed or cut short")]
    [InlineData("newer", "is newer than this game reads")]
    [InlineData("missing", "cannot be read")]
    public void A_replay_that_cannot_be_played_is_one_line_and_exit_2(string damage, string reason)
    {
        string good = Record();
        string bad = FileIn("bad.json");
        string text = File.ReadAllText(good);
        // The "missing" case matches neither condition, so bad.json is not written and the game is
        // given a path with no file behind it.
        if (damage == "cut") File.WriteAllText(bad, text[..(text.Length / 2)]);
        // This relies on the recording having no space after the colon; otherwise the text would
        // stay unchanged, the replay would play and exit code 2 would not come.
        if (damage == "newer") File.WriteAllText(bad, text.Replace("\"version\":1", "\"version\":7"));
        var result = GameProcess.Run(["--headless", "--replay", bad, "--data-dir", FileIn("d")], TimeSpan.FromSeconds(60));
        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"RushLine: replay {bad}: ", line);
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData(new[] { "--record", "a.json", "--replay", "b.json" }, "--record and --replay do not go together")]
    [InlineData(new[] { "--replay", "b.json", "--autoplay" }, "--replay plays the recorded input; drop --autoplay")]
    [InlineData(new[] { "--record" }, "--record needs a value")]
    public void Replay_switches_that_do_not_fit_are_named(string[] args, string message) =>
        Assert.Equal(message, Assert.Throws<CommandLineException>(() => CommandLine.Parse(args)).Message);
}
