/*
 * Resolves the data and log folders against a made-up environment whose home is a temporary
 * folder, then checks the returned path and, for the default places, that the folder now exists.
 * Environment supplies the variables through a lookup function, so a case sets just those it
 * needs. xUnit creates an instance per test case, so each case starts with its own home.
 */
using RushLine.Engine.Storage;
using RushLine.Engine.Tests.Storage;

namespace RushLine.Engine.Tests.Regression;

/// <summary>
/// An account without ~/.local/share used to stop the game at start-up: the data and log folders follow the
/// desktop convention and are made with their parents when missing.
/// </summary>
public sealed class DataFolderXdgTests : IDisposable
{
    readonly TempFolder home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// Names that are not set give null, as a missing variable does.
    /// </summary>
    Func<string, string?> Environment(string? dataHome = null, string? stateHome = null) => name => name switch
    {
        "HOME" => home.Path,
        "XDG_DATA_HOME" => dataHome,
        "XDG_STATE_HOME" => stateHome,
        _ => null,
    };

    /// <summary>
    /// Attribute arguments must be constants, so {home} stands for the temporary path and is
    /// replaced in the test body.
    /// </summary>
    [Theory]
    [InlineData(null, ".local/share/rushline")]
    [InlineData("", ".local/share/rushline")]
    [InlineData("relative/data", ".local/share/rushline")] // relative values are to be ignored
    [InlineData("{home}/xdg/data", "xdg/data/rushline")]
    public void The_data_folder_is_under_the_xdg_data_home_made_with_its_parents(string? dataHome, string expected)
    {
        var resolved = DataFolder.Resolve(null, Environment(dataHome?.Replace("{home}", home.Path)));
        Assert.Equal(home.File(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData(null, ".local/state/rushline")]
    [InlineData("{home}/xdg/state", "xdg/state/rushline")]
    public void The_log_folder_is_under_the_xdg_state_home(string? stateHome, string expected)
    {
        var resolved = DataFolder.ResolveLogs(null, Environment(stateHome: stateHome?.Replace("{home}", home.Path)));
        Assert.Equal(home.File(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void A_folder_the_player_chose_holds_the_log_too()
    {
        // A chosen folder is returned as it is, with no rushline folder added, and wins over the
        // environment for both.
        var chosen = home.File("mine");
        Assert.Equal(chosen, DataFolder.Resolve(chosen, Environment()));
        Assert.Equal(chosen, DataFolder.ResolveLogs(chosen, Environment()));
    }
}
