namespace RushLine.Engine.Storage;

/// <summary>
/// Where the player's progress, log and other files live: the <c>--data-dir</c> value, else
/// <see cref="EnvironmentVariable"/>, else "rushline" in the user's local application data.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "RUSHLINE_DATA_DIR";

    /// <summary>Resolves the folder, creates it and returns its full path.</summary>
    /// <exception cref="IOException">No folder can be found or created; the message says which and why.</exception>
    public static string Resolve(string? commandLineDir) => Resolve(commandLineDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? commandLineDir, Func<string, string?> environment)
    {
        var dir = NonEmpty(commandLineDir) ?? NonEmpty(environment(EnvironmentVariable)) ?? DefaultFolder();
        dir = Path.GetFullPath(dir);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot create the data folder {dir}: {e.Message}", e);
        }
        return dir;
    }

    static string DefaultFolder()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(local))
            throw new IOException($"no folder for player data is known here; pass --data-dir DIR or set {EnvironmentVariable}");
        return Path.Combine(local, "rushline");
    }

    static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
