/*
 * Checks that log texts do not give away where the player or the builder keeps files:
 * LogPaths.Private shortens the home folder to "~", and stack traces name sources from the
 * repository root.
 */
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Tests.Robustness;

public sealed class LogPrivacyTests
{
    /// <summary>
    /// Without its last slash, "{home}/games" has just one, and a home of "/" becomes empty and
    /// skips the test.
    /// </summary>
    static readonly string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd('/');

    [Theory]
    [InlineData("{home}/.local/share/rushline/prefs.json", "~/.local/share/rushline/prefs.json")]
    [InlineData("cannot save to {home}/games: no space", "cannot save to ~/games: no space")]
    [InlineData("{home}", "~")]
    [InlineData("{home}x/other", "{home}x/other")]
    [InlineData("/tmp/rushline/prefs.json", "/tmp/rushline/prefs.json")]
    public void PathsUnderTheHomeFolderAreWrittenFromTilde(string text, string expected)
    {
        if (home.Length == 0) return;
        Assert.Equal(expected.Replace("{home}", home), LogPaths.Private(text.Replace("{home}", home)));
    }

    [Fact]
    public void AStackTraceNamesSourceFilesFromTheRepositoryRoot()
    {
        string trace;
        // Only a thrown exception has a stack trace.
        try { throw new InvalidOperationException("probe"); }
        catch (InvalidOperationException e) { trace = e.StackTrace!; }

        Assert.Contains("/rushline/tests/", trace);
        Assert.DoesNotContain(AppContext.BaseDirectory.Split("/tests/")[0], trace);
    }
}
