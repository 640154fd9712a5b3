namespace RushLine.Engine.Storage;

/// <summary>
/// Where the player's files live. The progress: the <c>--data-dir</c> value, else <see cref="EnvironmentVariable"/>,
/// else "rushline" under <c>$XDG_DATA_HOME</c> (by default <c>~/.local/share</c>). The log: the same folder when
/// the player chose one, else "rushline" under <c>$XDG_STATE_HOME</c> (by default <c>~/.local/state</c>), as the
/// desktop convention wants. Folders are created with their parents when missing, and must be writable.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "RUSHLINE_DATA_DIR";
    const string AppFolder = "rushline";

    /// <summary>Resolves the data folder, creates it and returns its full path.</summary>
    /// <exception cref="IOException">No folder can be found, created or written; the message says which and why.</exception>
    public static string Resolve(string? commandLineDir) => Resolve(commandLineDir, Environment.GetEnvironmentVariable);

    /// <summary>Resolves the log folder, creates it and returns its full path.</summary>
    /// <exception cref="IOException">As for <see cref="Resolve(string?)"/>.</exception>
    public static string ResolveLogs(string? commandLineDir) => ResolveLogs(commandLineDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? commandLineDir, Func<string, string?> environment) =>
        Prepare(Chosen(commandLineDir, environment) ?? Path.Combine(XdgHome(environment, "XDG_DATA_HOME", ".local/share"), AppFolder), "data");

    internal static string ResolveLogs(string? commandLineDir, Func<string, string?> environment) =>
        Prepare(Chosen(commandLineDir, environment) ?? Path.Combine(XdgHome(environment, "XDG_STATE_HOME", ".local/state"), AppFolder), "log");

    static string? Chosen(string? commandLineDir, Func<string, string?> environment) =>
        NonEmpty(commandLineDir) ?? NonEmpty(environment(EnvironmentVariable));

    // The variable when it holds an absolute path (relative ones are to be ignored), else the default under the home folder.
    static string XdgHome(Func<string, string?> environment, string variable, string underHome)
    {
        if (NonEmpty(environment(variable)) is { } set && Path.IsPathRooted(set)) return set;
        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (!string.IsNullOrEmpty(local)) return local;
        }
        var home = NonEmpty(environment("HOME")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
            ?? throw new IOException($"no home folder is known (HOME is not set); pass --data-dir DIR or set {EnvironmentVariable}");
        return Path.Combine(home, underHome);
    }

    static string Prepare(string dir, string what)
    {
        dir = Path.GetFullPath(dir);
        try
        {
            Directory.CreateDirectory(dir);
            // A folder that exists but cannot take files would fail later, at the first save: find out now.
            var probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = BlockingFile(dir) is { } file ? $"{file} is a file, not a folder" : e.Message;
            throw new IOException($"cannot use the {what} folder {dir}: {why}", e);
        }
        return dir;
    }

    // The usual reason a folder cannot be made: a file sits where one of its parents should be.
    static string? BlockingFile(string dir)
    {
        for (var d = new DirectoryInfo(dir); d is not null; d = d.Parent)
            if (File.Exists(d.FullName)) return d.FullName;
        return null;
    }

    static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
