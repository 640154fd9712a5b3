/*
 * Starts a private copy of the built game twice on the same data folder, breaking one setting in
 * between. The first start must succeed and leave asset-check.stamp in the data folder; the second
 * must notice the change despite that stamp, name the field and exit with 1 before drawing. The
 * order matters, because without a clean first start there would be no remembered verdict to test.
 */
namespace RushLine.Desktop.Tests.Robustness;

/// <summary>A start after a clean one skips the asset check, yet a file broken in between is still named before play.</summary>
public sealed class RememberedCheckTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rushline-remembered-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_broken_after_a_clean_start_is_named_and_nothing_is_played(bool window)
    {
        if (window) Assert.True(GameProcess.HasDisplay, "no DISPLAY: run ./test.sh, or start Xvfb :99 and export DISPLAY=:99");
        // A copy of the built game, so its assets may be broken.
        string game = Path.Combine(folder, "game"), data = Path.Combine(folder, "data"), png = Path.Combine(folder, "shot.png");
        string built = Path.GetDirectoryName(GameProcess.GameDll)!;
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            // Keeping the relative path preserves the folder tree, and File.Copy needs the
            // target's folder to exist already.
            var target = Path.Combine(game, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        string[] mode = window ? ["--screenshot", png, "--at-frame", "2"] : ["--headless", "--frames", "2"];
        GameProcess.Result Start() => GameProcess.Run([.. mode, "--data-dir", data], TimeSpan.FromSeconds(90), info =>
        {
            // The first argument is the game's dll; pointing it and the working folder at the copy
            // keeps the run off the real build's assets.
            info.ArgumentList[0] = Path.Combine(game, Path.GetFileName(GameProcess.GameDll));
            info.WorkingDirectory = game;
        });

        var clean = Start();
        Assert.True(clean.ExitCode == 0, clean.ToString());
        Assert.True(File.Exists(Path.Combine(data, "asset-check.stamp")), "no verdict was kept");
        // Removes the first start's picture so that one found later must come from the second;
        // headless there is none, and File.Delete accepts that.
        File.Delete(png);
        string settings = Path.Combine(game, "assets", "settings", "GameSettings.json");
        // The text must match the settings file exactly, spacing and value included; if 22 is
        // changed there, nothing is replaced here and the second start succeeds.
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"BallMoveSpeed\": 22", "\"BallMoveSpeed\": -22"));

        var broken = Start();

        Assert.True(broken.ExitCode == 1, broken.ToString());
        Assert.Contains("settings/GameSettings.json: field 'PassStateSettings.BallMoveSpeed'", broken.Error);
        Assert.False(File.Exists(png), "a frame was drawn over broken assets");
    }
}
