namespace RushLine.Engine.UI;

/// <summary>The fonts shipped under assets/fonts, by file name without the extension.</summary>
public static class Fonts
{
    /// <summary>Lilita One: round, heavy capitals for titles, numbers and buttons.</summary>
    public const string Title = "LilitaOne-Regular";

    /// <summary>Nunito Bold: friendly and readable for body text.</summary>
    public const string Body = "Nunito-Bold";
}
