using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.UI;

/// <summary>
/// Stretches its rectangle over the whole window, past the canvas's edges into the strips beside, above or
/// below it (the canvas keeps its shape, and a bottom banner narrows it), so a full-screen dim or press
/// blocker leaves no undimmed frame. It expects its parent to cover the canvas exactly, as a stretched
/// window root does; it follows the window's size and the banner as they change.
/// </summary>
public sealed class WindowCover : Behaviour
{
    Vector4? applied;

    /// <summary>The window's strips beyond the canvas, in canvas units: left, bottom, right, top.</summary>
    public static Vector4 Margins
    {
        get
        {
            var half = Canvas.ReferenceResolution * 0.5f;
            var min = Canvas.ScreenToCanvasPoint(Vector2.Zero);
            var max = Canvas.ScreenToCanvasPoint(new Vector2(Platform.ScreenWidth, Platform.ScreenHeight));
            return new Vector4(
                MathF.Max(0f, -min.X - half.X),
                MathF.Max(0f, -min.Y - half.Y),
                MathF.Max(0f, max.X - half.X),
                MathF.Max(0f, max.Y - half.Y));
        }
    }

    protected internal override void OnEnable() => Fit();

    protected internal override void LateUpdate() => Fit();

    void Fit()
    {
        if (Transform is not RectTransform rect) return;
        var m = Margins;
        if (applied == m) return;
        applied = m;
        rect.Stretch(-m.X, -m.Y, -m.Z, -m.W);
    }
}
