using RushLine.Engine.Storage;
using RushLine.Engine.Tests.Storage;

namespace RushLine.Engine.Tests.Robustness;

/// <summary>A data folder that cannot be made or written is refused at once, with a message naming it.</summary>
public sealed class DataFolderFaultTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("data")]
    [InlineData("logs")]
    public void A_folder_below_a_file_is_refused_naming_the_folder(string which)
    {
        // A plain file where a parent folder should be: nobody, not even root, can make the folder.
        folder.Write("blocked", "not a folder");
        var dir = folder.File("blocked/rushline");
        Func<string, string?> environment = _ => null;
        var e = Assert.Throws<IOException>(() =>
            which == "data" ? DataFolder.Resolve(dir, environment) : DataFolder.ResolveLogs(dir, environment));
        Assert.Contains(dir, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
