using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.Game.Running;

/// <summary>
/// Keeps the horizontal view of the design resolution on every screen by setting the vertical field of
/// view of every camera: a portrait screen gets a taller view.
/// </summary>
public sealed class VertMinusCameraFOV : Behaviour
{
    /// <summary>Vertical field of view, in degrees, at the design resolution.</summary>
    public float designTimeVerticalFieldOfView = 60;

    public int designTimeWidth = 1280;

    public int designTimeHeight = 720;

    [NonSerialized] float hFOVInRads;
    [NonSerialized] int prevWidth;
    [NonSerialized] int prevHeight;

    protected override void Start()
    {
        prevWidth = designTimeWidth;
        prevHeight = designTimeHeight;
        hFOVInRads = 2f * MathF.Atan((float)designTimeWidth / designTimeHeight * MathF.Tan(designTimeVerticalFieldOfView * MathF.PI / 180f / 2f));
    }

    protected override void Update()
    {
        int width = Platform.ScreenWidth, height = Platform.ScreenHeight;
        if (width == prevWidth && height == prevHeight) return;
        float vertical = 2f * MathF.Atan(MathF.Tan(hFOVInRads / 2f) / ((float)width / height));
        foreach (var camera in SceneManager.FindAll<Camera>()) camera.FieldOfView = vertical * 180f / MathF.PI;
        // Once per size: the cameras keep their view until the screen changes again, so a tween of the
        // field of view (power mode) is not overwritten every frame.
        prevWidth = width;
        prevHeight = height;
    }
}
