using System.Globalization;

namespace RushLine.UI;

/// <summary>The timing of the result window's score line and next button.</summary>
[Serializable]
public sealed class WinScreenSettings
{
    /// <summary>Seconds before the score line starts fading in.</summary>
    public float ScoreShowDelay;

    /// <summary>Seconds of that fade; the count-up starts when it ends.</summary>
    public float ScoreShowTime;

    /// <summary>Seconds of the count-up from 0 to the score.</summary>
    public float ScoreCountTime;

    /// <summary>Seconds before the next button starts fading in.</summary>
    public float NextButtonDelay;

    /// <summary>Seconds of that fade.</summary>
    public float NextButtonShowTime;

    /// <summary>The text of the score line, with {0} for the number (for example "+{0}").</summary>
    public string ScoreFormat = "+{0}";

    /// <summary>Why <see cref="ScoreFormat"/> cannot show a number, or null when it can.</summary>
    public string? ScoreFormatProblem() => ProblemOf(ScoreFormat);

    /// <summary>Why <paramref name="format"/> is no format for one number, or null when it is one.</summary>
    public static string? ProblemOf(string? format)
    {
        if (string.IsNullOrEmpty(format)) return "is empty (it needs {0} for the score)";
        if (!format.Contains("{0", StringComparison.Ordinal)) return $"'{format}' has no {{0}} for the score";
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, format, 0);
            return null;
        }
        catch (FormatException)
        {
            return $"'{format}' is not a format for one number (use {{0}} for the score, {{{{ and }}}} for braces)";
        }
    }
}
