/*
 * Checks how a configuration file in the data folder is read at start-up, and that an unusable one
 * falls back to the caller's default and is logged.
 */
using RushLine.Engine.Analytics;

namespace RushLine.Tests.Marketing.Analytics;

public class RemoteConfigTests : AnalyticsFixture
{
    [Theory]
    // file text (null: no file), inters_cd read, problem reported
    [InlineData(null, "30", false)]
    [InlineData("""{ "inters_cd": "45", "inters_level": 3 }""", "45", false)]
    [InlineData("""{ "inters_cd": 12 }""", "12", false)]
    [InlineData("""{ "inters_cd": [1] }""", "30", true)]
    [InlineData("[1, 2]", "30", true)]
    [InlineData("{ broken", "30", true)]
    public void The_remote_configuration_comes_from_the_data_folder(string? text, string cooldown, bool problem)
    {
        Directory.CreateDirectory(Folder);
        if (text is not null) File.WriteAllText(Path.Combine(Folder, RemoteConfig.FileName), text);
        // The file is in place and the folder opened before Initialize, so the values are there to
        // be found at start.
        AnalyticsService.Open(Folder);
        AnalyticsService.Initialize();
        Host.Run(1);

        Assert.Equal(cooldown, AnalyticsService.GetRemoteConfigsValueAsString("inters_cd", "30"));
        // A problem is recognised by the file name in the log; a missing file must not be
        // mentioned.
        Assert.Equal(problem, Host.LogMessages.Any(m => m.Contains(RemoteConfig.FileName, StringComparison.Ordinal)));
    }
}
