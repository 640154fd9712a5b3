/*
 * Gives analytics tests the recorded events as parsed JSON, read afresh from
 * AnalyticsService.Recent at each access, and a folder path unique to the test.
 */
using System.Text.Json;
using RushLine.Engine.Analytics;

namespace RushLine.Tests.Marketing.Analytics;

/// <summary>Analytics in memory (or in a temporary data folder), with the written events parsed back.</summary>
public class AnalyticsFixture : AdsFixture
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "rushline-events-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Clone detaches each element from its JsonDocument.
    /// </summary>
    public List<JsonElement> Events => AnalyticsService.Recent.Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    public List<JsonElement> Progressions => Events.Where(e => e.GetProperty("event").GetString() == "progression").ToList();

    public static string Field(JsonElement e, string name) => e.GetProperty("fields").GetProperty(name).ToString();

    public override void Dispose()
    {
        base.Dispose();
        // The path is only a name until a test creates it, so it may not exist.
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
