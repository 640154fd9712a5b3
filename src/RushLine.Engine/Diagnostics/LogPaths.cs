namespace RushLine.Engine.Diagnostics;

/// <summary>
/// Keeps what is private out of the log: the player's home folder is written as "~", so a log sent with a
/// bug report does not carry the user name.
/// </summary>
public static class LogPaths
{
    static readonly string home = HomeFolder();

    /// <summary><paramref name="text"/> with every path under the home folder written as "~/...".</summary>
    public static string Private(string text)
    {
        if (home.Length == 0 || !text.Contains(home, StringComparison.Ordinal)) return text;
        // Only whole folder names: "/home/ann" must not turn "/home/anna" into "~a".
        var result = new System.Text.StringBuilder(text.Length);
        int at = 0;
        for (int i = text.IndexOf(home, StringComparison.Ordinal); i >= 0; i = text.IndexOf(home, at, StringComparison.Ordinal))
        {
            int end = i + home.Length;
            bool whole = end == text.Length || text[end] == '/' || text[end] == '\\' || !IsNameChar(text[end]);
            result.Append(text, at, i - at).Append(whole ? "~" : home);
            at = end;
        }
        return result.Append(text, at, text.Length - at).ToString();
    }

    static bool IsNameChar(char c) => char.IsLetterOrDigit(c) || c is '.' or '_' or '-';

    static string HomeFolder()
    {
        var path = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The root as a home would turn every path into "~".
        return string.IsNullOrEmpty(path) || path.TrimEnd('/', '\\').Length == 0 ? "" : path.TrimEnd('/', '\\');
    }
}
