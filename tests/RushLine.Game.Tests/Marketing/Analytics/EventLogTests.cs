/*
 * Checks the events file on disk: how EventLog rolls it over, how EventListing prints it, and what
 * happens when the folder cannot be used.
 */
using RushLine.Engine.Analytics;

namespace RushLine.Tests.Marketing.Analytics;

public class EventLogTests : AnalyticsFixture
{
    [Fact]
    public void A_full_file_rolls_over_and_the_listing_reads_across_the_files_in_order()
    {
        // Thirty lines of about 50 bytes far exceed 400, which forces several roll-overs. The
        // using block closes the log before the files are read.
        using (var log = new EventLog(Folder, maxBytes: 400))
            for (int i = 0; i < 30; i++) log.Append($$"""{"t":{{i}},"session":"s","event":"design","id":"e{{i}}"}""");

        Assert.True(File.Exists(EventLog.PathOf(Folder, 1)));
        // Index 0 is the current file and 1 to Keep are the older ones. The bound of 600 leaves
        // room for a line that crosses the limit.
        Assert.All(Enumerable.Range(0, EventLog.Keep + 1).Select(i => EventLog.PathOf(Folder, i)).Where(File.Exists),
            p => Assert.True(new FileInfo(p).Length < 600));
        var output = new StringWriter();
        EventListing.Print(Folder, 3, output);
        var shown = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The three events asked for stand at 1 to 3, after one leading line.
        Assert.EndsWith("design e27", shown[1].TrimEnd());
        Assert.EndsWith("design e29", shown[3].TrimEnd());
    }

    [Theory]
    [InlineData("not json at all", "(unreadable line")]
    [InlineData("""{"t":1.5,"session":"ab","event":"progression","status":"start","progression":["World","2","Phase"],"fields":{"level_time":null}}""",
        "ab  +1.500s  progression start  World/2/Phase  level_time=unknown")]
    public void Each_line_is_listed_readably(string line, string expected) =>
        Assert.StartsWith(expected, EventListing.Describe(line));

    [Fact]
    public void A_folder_that_cannot_be_written_costs_the_events_not_the_game()
    {
        File.WriteAllText(Folder, "a file where the folder should be");
        try
        {
            using var log = new EventLog(Folder);
            log.Append("{}");
            // The using disposes the log again, so a second Dispose must do no harm.
            log.Dispose();
            Assert.NotNull(log.Fault);
        }
        finally
        {
            // The fixture deletes only a directory, so this file has to be removed here.
            File.Delete(Folder);
        }
    }
}
