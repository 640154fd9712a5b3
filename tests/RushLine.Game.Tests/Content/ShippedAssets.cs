/*
 * Gives a test a private, editable copy of the shipped assets. The constructor finds the real
 * folder above the test binaries, copies it to a uniquely named temporary folder, points the
 * static Resources.Store at the copy and unloads the settings singletons. Edit then changes files
 * in the copy only. Dispose unloads the singletons again, puts the former store back and deletes
 * the folder.
 */
using RushLine.Content.Templates;
using RushLine.Engine.Assets;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Tests.Content;

/// <summary>
/// A copy of the repository's assets folder that a test may break, read through its own asset store
/// (also made the application's store while the test runs).
/// </summary>
public sealed class ShippedAssets : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so this holds the store that was in
    /// place before the swap.
    /// </summary>
    readonly AssetStore previous = Resources.Store;

    public ShippedAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "rushline-shipped-" + Guid.NewGuid().ToString("N"));
        Copy(FindRepositoryAssets(), Root);
        Store = new AssetStore(Root);
        Resources.Store = Store;
        // Unloading here and in Dispose keeps settings read from one store from being served while
        // the other is in place.
        ForgetSingletons();
    }

    public string Root { get; }

    public AssetStore Store { get; }

    /// <summary>Rewrites one file (path relative to the assets folder) through <paramref name="edit"/>.</summary>
    public void Edit(string relativePath, Func<string, string> edit)
    {
        var path = Path.Combine(Root, relativePath);
        File.WriteAllText(path, edit(File.ReadAllText(path)));
    }

    static string FindRepositoryAssets()
    {
        // Climbs from the output directory towards the drive root. An assets folder without
        // settings/GameSettings.json is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "settings", "GameSettings.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("the repository's assets folder was not found above " + AppContext.BaseDirectory);
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create missing folders. Since only files are enumerated, empty
            // source folders do not appear in the copy.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    static void ForgetSingletons()
    {
        GameSettings.Unload();
        UISettings.Unload();
        Leagues.Unload();
        Skins.Unload();
    }

    public void Dispose()
    {
        ForgetSingletons();
        Resources.Store = previous;
        // A file still in use leaves the temporary folder behind instead of failing the test;
        // exceptions other than IOException still surface.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
