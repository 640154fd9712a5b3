using RushLine.Engine.UI;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>Where the canvas sits in the window this frame: pixels per canvas unit and the window pixel of the canvas origin (its centre).</summary>
readonly record struct CanvasView(float Scale, float OriginX, float OriginY, float Left, float Top, float Width, float Height)
{
    public static CanvasView Current(int windowWidth, int windowHeight)
    {
        float s = Canvas.ScaleFactor;
        var offset = Canvas.ScreenOffset; // bottom-left based
        float width = Canvas.ReferenceResolution.X * s, height = Canvas.ReferenceResolution.Y * s;
        float left = offset.X, top = windowHeight - offset.Y - height;
        return new CanvasView(s, left + width * 0.5f, top + height * 0.5f, left, top, width, height);
    }
}
