using System.Numerics;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// A 2D affine map from an element's local canvas units (Y up) to window pixels (Y down): the element's
/// placement and the canvas's fit to the window in one.
/// </summary>
readonly struct Affine2(float a, float b, float c, float d, float tx, float ty)
{
    public readonly float A = a, B = b, C = c, D = d, Tx = tx, Ty = ty;

    /// <summary>From an element's local-to-canvas matrix (row vectors) and the canvas scale and offset in the window.</summary>
    public static Affine2 From(Matrix4x4 localToCanvas, CanvasView view)
    {
        float s = view.Scale;
        return new Affine2(
            s * localToCanvas.M11, -s * localToCanvas.M12,
            s * localToCanvas.M21, -s * localToCanvas.M22,
            s * localToCanvas.M41 + view.OriginX, -s * localToCanvas.M42 + view.OriginY);
    }

    public Vector2 Apply(float x, float y) => new(A * x + C * y + Tx, B * x + D * y + Ty);

    /// <summary>Window pixels per local unit along the element's own X axis.</summary>
    public float ScaleX => MathF.Sqrt(A * A + B * B);

    /// <summary>Window pixels per local unit along the element's own Y axis.</summary>
    public float ScaleY => MathF.Sqrt(C * C + D * D);
}
