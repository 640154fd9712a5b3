/*
 * Checks which source DataFolder.Resolve picks for the data folder: a command line value wins, and
 * a null or empty one counts as not given.
 */
using RushLine.Engine.Storage;

namespace RushLine.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("cli", "env", "cli")]
    [InlineData(null, "env", "env")]
    [InlineData("", "env", "env")]
    public void TheCommandLineComesBeforeTheEnvironment(string? commandLine, string environment, string expected)
    {
        var resolved = DataFolder.Resolve(
            commandLine is { Length: > 0 } ? folder.File(commandLine) : commandLine,
            name => name == DataFolder.EnvironmentVariable ? folder.File(environment) : null);

        Assert.Equal(folder.File(expected), resolved);
        // The test never makes this folder, so Resolve must have created it.
        Assert.True(Directory.Exists(resolved));
    }
}
