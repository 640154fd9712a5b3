namespace RushLine.Engine.Assets;

/// <summary>
/// Turns an asset name from a settings file (a sprite, font, texture or sound) into a path under the asset
/// folder. A name is only ever a name: one that is rooted, or that climbs out of the folder, is refused, so
/// an edited file cannot make the game open whatever it points at.
/// </summary>
public static class AssetPaths
{
    /// <summary>
    /// The path of <paramref name="name"/> (plus <paramref name="extension"/>) under
    /// <paramref name="root"/>/<paramref name="folder"/>, or null when the name would leave that folder.
    /// </summary>
    public static string? Resolve(string root, string folder, string name, string extension = "")
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\0') || name.StartsWith('~')) return null;
        string inside = Path.GetFullPath(Path.Combine(root, folder));
        string path = Path.GetFullPath(Path.Combine(inside, name + extension));
        string prefix = inside.EndsWith(Path.DirectorySeparatorChar) ? inside : inside + Path.DirectorySeparatorChar;
        return path.StartsWith(prefix, StringComparison.Ordinal) ? path : null;
    }

    /// <summary>
    /// The files under <paramref name="root"/> (sub-folders included) matching <paramref name="pattern"/>, with
    /// their paths relative to it ('/' between folders), in the ordinal order of those. Arrays rather than a
    /// query over pairs: the start reads this before anything else is compiled, and such a query alone costs
    /// some forty methods compiled at run time.
    /// </summary>
    public static (string[] Paths, string[] Relative) FilesUnder(string root, string pattern)
    {
        var paths = Directory.GetFiles(root, pattern, SearchOption.AllDirectories);
        var relative = Array.ConvertAll(paths, path => Path.GetRelativePath(root, path).Replace('\\', '/'));
        Array.Sort(relative, paths, StringComparer.Ordinal);
        return (paths, relative);
    }
}
