using RushLine.Engine.Assets;

namespace RushLine.Content;

/// <summary>
/// Remembers a clean asset check, so a start over the very same files and build skips it. The verdict is
/// kept as a stamp: a hash of every file under the asset folder (its path, size and bytes) and of the
/// builds that read and check them. Any change to a file, a file added or removed, or a new build makes
/// another stamp, and the full check runs again, naming every fault before play. Only clean verdicts are
/// kept; faults are found afresh each time.
/// </summary>
public static class AssetVerdict
{
    /// <summary>The file, in the folder given to <see cref="Check"/>, that holds the stamp of the last clean check.</summary>
    public const string FileName = "asset-check.stamp";

    // Changed when what the stamp covers changes, so an older stamp never matches by accident.
    const string Format = "asset-check 1";

    /// <summary>
    /// The faults of the assets under <paramref name="store"/>, as <see cref="AssetCheck.Run"/> finds them, or
    /// none at once when <paramref name="folder"/> holds the stamp of a clean check of these same files. The
    /// game's content is made available either way. Without a folder the check always runs.
    /// </summary>
    public static IReadOnlyList<AssetException> Check(AssetStore store, string? folder)
    {
        string? stampFile = folder is null ? null : Path.Combine(folder, FileName);
        string? stamp = stampFile is null ? null : Stamp(store.Root);
        if (stamp is not null && Recorded(stampFile!) == stamp)
        {
            GameContent.Load(store);
            return [];
        }
        var faults = AssetCheck.Run(store);
        if (faults.Count == 0 && stamp is not null) Record(stampFile!, stamp);
        return faults;
    }

    /// <summary>The stamp of the files under <paramref name="root"/> and of this build, or null when some file cannot be read (the check then tells why).</summary>
    public static string? Stamp(string root)
    {
        try
        {
            var hash = new StampHash();
            hash.Add(Format);
            hash.Add(Path.GetFullPath(root));
            // The code that loads, builds and checks the assets: a new build may judge the same files otherwise.
            foreach (var assembly in new[] { typeof(AssetVerdict).Assembly, typeof(AssetStore).Assembly })
                hash.Add(assembly.ManifestModule.ModuleVersionId.ToString("N"));
            var (paths, relative) = AssetPaths.FilesUnder(root, "*");
            for (int i = 0; i < paths.Length; i++)
            {
                hash.Add(relative[i]);
                hash.Add(File.ReadAllBytes(paths[i]));
            }
            return hash.Hex;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static string? Recorded(string file)
    {
        try
        {
            return File.Exists(file) ? File.ReadAllText(file).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void Record(string file, string stamp)
    {
        // Written aside and moved into place, so a start never reads half a stamp. A stamp that cannot be
        // written costs only the check on the next start.
        string temporary = file + ".tmp";
        try
        {
            File.WriteAllText(temporary, stamp);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }
}
