namespace RushLine.Desktop.Tests.Robustness;

/// <summary>
/// A recording that could not be written is refused before the run, not lost after it; a replay of a scene this
/// game lacks is one line, not a crash.
/// </summary>
public sealed class ReplaySwitchFaultTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rushline-replay-switch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--record {folder}/missing/run.json", "--record: cannot write {folder}/missing/run.json: there is no folder {folder}/missing")]
    [InlineData("--record {folder}", "--record: cannot write {folder}: it is a folder")]
    [InlineData("--replay {folder}/elsewhere.json", "replay {folder}/elsewhere.json: unknown scene 'Elsewhere' (known: Menu, ")]
    public void A_replay_switch_that_cannot_work_is_one_line_and_exit_code_two(string arguments, string expected)
    {
        File.WriteAllText(Path.Combine(folder, "elsewhere.json"),
            """{"version":1,"seed":1,"scene":"Elsewhere","level":1,"progress":{"version":1,"ints":{},"floats":{},"strings":{}},"frameCount":1,"frames":[{"d":0.03}]}""");
        var args = arguments.Replace("{folder}", folder).Split(' ').Concat(["--headless", "--frames", "30", "--data-dir", Path.Combine(folder, "data")]);

        var result = GameProcess.Run(args.ToList(), TimeSpan.FromSeconds(60));

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("RushLine: " + expected.Replace("{folder}", folder), line);
        Assert.DoesNotContain("recorded", result.Output);
    }
}
