/*
 * Runs the kill, soak and fuzz runs with small counts and fixed seeds, and asserts on the reports
 * they return. Console logging is switched off around each test and put back by Dispose. Where a
 * report carries faults or examples, they become the failure message.
 */
using RushLine.Engine.Diagnostics;

namespace RushLine.Stress.Tests;

/// <summary>
/// Short runs of the stress suite, so every change meets them; the long runs are
/// `dotnet run -c Release --project bench/RushLine.Stress -- kill|soak|fuzz`.
/// </summary>
public sealed class StressSuiteTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting from before it
    /// is switched off.
    /// </summary>
    readonly bool console = Log.ToConsole;

    public StressSuiteTests() => Log.ToConsole = false;

    public void Dispose() => Log.ToConsole = console;

    [Fact]
    public void Hard_kills_while_the_bot_plays_never_break_or_set_back_the_save()
    {
        var report = KillRun.Run(kills: 8, seed: 11, maxDelayMs: 1500);

        Assert.True(report.Corrupt == 0 && report.Backwards == 0, string.Join("\n", report.Faults));
        // Without a saved level the check above would pass with nothing to compare.
        Assert.True(report.LevelCount > 0, $"no level was ever saved: {report}");
    }

    [Fact]
    public void A_short_soak_plays_every_level_without_an_exception()
    {
        var report = SoakRun.Run(levels: 12, seed: 5, samples: 4);

        Assert.Equal(12, report.Levels);
        Assert.Equal(0, report.Exceptions);
        Assert.Equal(report.Levels, report.Last.Levels);
    }

    [Fact]
    public void Random_input_over_every_scene_raises_nothing()
    {
        var report = FuzzRun.Run(framesPerScene: 4000, seed: 9);

        Assert.Equal(FuzzRun.AllScenes(), report.Scenes.Select(s => s.Scene));
        Assert.True(report.Exceptions == 0, string.Join("\n", report.Scenes.SelectMany(s => s.Examples)));
    }
}
