/*
 * Checks what LvlEvents sends when a level starts and ends: a progression event with fields, and a
 * log record with its own wording. Level time is measured by running host frames between the two
 * calls, so no real waiting is involved. LevelStart must come before LevelFinished for a time to
 * be known.
 */
using Lumo.Analytics;
using Module.Analytics;
using RushLine.Engine.Core;

namespace RushLine.Tests.Marketing.Analytics;

public class LvlEventsTests : AnalyticsFixture
{
    readonly LvlEvents events;

    public LvlEventsTests()
    {
        AnalyticsManager.Initialize();
        // Ten frames make one second in these tests.
        Host.FrameTime = 0.1f;
        events = new SceneObject("Analytics").AddComponent<LvlEvents>();
    }

    [Theory]
    // won, status, result, record result, record progress
    [InlineData(true, "complete", "Win", "win", 100)]
    [InlineData(false, "fail", "Lose", "lose", 1)]
    public void A_level_sends_a_start_and_an_end_with_its_fields(bool won, string status, string result, string recordResult, int recordProgress)
    {
        events.LevelStart(5, 12, 0, "Level06");
        // The expected 12 shows that the time is cut to whole seconds, not rounded to 13.
        Host.Run(129);   // 12.9 seconds
        events.LevelFinished(won, 1, 5, 12, 0, "Level06");

        var (start, end) = (Progressions[0], Progressions[1]);
        Assert.Equal("start", start.GetProperty("status").GetString());
        Assert.Equal(["World", "5", "Phase"], start.GetProperty("progression").EnumerateArray().Select(x => x.GetString()));
        Assert.Equal(("5", "5", "Common"), (Field(start, "level_number"), Field(start, "level_id"), Field(start, "level_type")));
        Assert.Equal(status, end.GetProperty("status").GetString());
        // The progress passed in is 1. The event reports 100 for a win and a loss alike, while the
        // log record gives 100 for a win and keeps the 1 for a loss.
        Assert.Equal((result, "100", "12"), (Field(end, "level_result"), Field(end, "level_progress"), Field(end, "level_time")));
        Assert.Contains(Host.LogMessages, m => m == $"SendEvent:  level_number5 level_current0 level_nameLevel06 level_count12 level_diffstandart level_loop0 result{recordResult} time12 progress{recordProgress}");
    }

    [Fact]
    public void An_end_without_a_start_reports_its_time_as_unknown()
    {
        events.LevelFinished(false, 99, 3, 4, 0, "Level04");

        // The field is JSON null, which JsonElement turns into empty text; the log record says
        // "unknown" instead.
        Assert.Equal("", Field(Progressions[0], "level_time"));
        Assert.Contains(Host.LogMessages, m => m.Contains("timeunknown", StringComparison.Ordinal));
    }

    [Fact]
    public void Level_times_follow_the_games_own_clock_not_the_wall_clock()
    {
        events.LevelStart(1, 1, 0, "Level02");
        Time.TimeScale = 0.25f;     // slow motion does not slow the clock of a level's time
        // Fifty frames of 0.1 seconds are 5 seconds; scaled time would give 1.25.
        Host.Run(50);
        events.LevelFinished(true, 1, 1, 1, 0, "Level02");
        // The scale is static, so it is restored before the assertion that might fail.
        Time.TimeScale = 1f;

        Assert.Equal("5", Field(Progressions[1], "level_time"));
    }
}
