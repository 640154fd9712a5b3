/*
 * Checks the text that analytics calls write to the host log and the JSON lines that reach the
 * events file. The file test opens the folder before initialising, so that the session event is
 * written too, and closes the service before reading.
 */
using Lumo.Analytics;
using Module.Analytics;
using RushLine.Engine.Analytics;
using RushLine.Meta;

namespace RushLine.Tests.Marketing.Analytics;

public class EventsFormatTests : AnalyticsFixture
{
    [Fact]
    public void A_record_is_logged_as_its_keys_and_values_run_together()
    {
        EventsManager.Instance.DebugLogEventsData(new() { ["a"] = 1, ["b"] = "x" });
        // Each key runs straight into its value and pairs are split by a space; two spaces follow
        // the colon.
        Assert.Contains("SendEvent:  a1 bx", Host.LogMessages);
    }

    [Fact]
    public void A_design_event_is_logged_with_one_line_per_field()
    {
        new AnalyticsServiceHandler().DebugLogEvent("e", new() { ["a"] = 1 });
        Assert.Contains("[Module.Analytics] Send event name = e.\na=1;\n", Host.LogMessages);
    }

    [Fact]
    public void The_service_starts_once_however_often_it_is_asked()
    {
        var handler = new AnalyticsServiceHandler();
        handler.Initialize();
        handler.Initialize();
        // Counts session events, since a second start would write another.
        Assert.Single(Events, e => e.GetProperty("event").GetString() == "session");
    }

    [Fact]
    public void Skin_unlocks_and_session_events_reach_the_events_file_as_json_lines()
    {
        AnalyticsService.Open(Folder);
        AnalyticsManager.Initialize();
        EventsManager.Instance.SkinUnlock(SkinSlot.Head, "Gold helmet", UnlockType.ads);
        AnalyticsManager.ServiceHandler.SendSessionFinishEvent(3, 12.345f);
        // Read while the service is still open, for comparison with the written lines.
        string session = AnalyticsService.SessionId;
        AnalyticsService.Close();

        var lines = File.ReadAllLines(Path.Combine(Folder, EventLog.FileName));
        // The session event, the skin unlock and the session finish, numbered 1 to 3 by seq.
        Assert.Equal(3, lines.Length);
        var records = lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
        Assert.All(records, r => Assert.Equal(session, r.GetProperty("session").GetString()));
        Assert.Equal([1L, 2L, 3L], records.Select(r => r.GetProperty("seq").GetInt64()));
        Assert.Equal(("Head", "Gold helmet", "ads"), (Field(records[1], "skin_type"), Field(records[1], "skin_name"), Field(records[1], "unlock_type")));
        // Times are written with two decimals, so 12.345 becomes 12.35.
        Assert.Equal("12.35", Field(records[2], "time"));
    }
}
