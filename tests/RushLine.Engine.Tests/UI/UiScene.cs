using System.Numerics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.Tests.Engine.UI;

/// <summary>A headless host on a 540 x 960 screen (half the canvas size) running one scene with a canvas.</summary>
static class UiScene
{
    public static HeadlessHost Start(Action<Canvas> build)
    {
        var host = new HeadlessHost(frameTime: 1f / 32f, screenWidth: 540, screenHeight: 960);
        host.Register("Ui", _ => build(Canvas.Create()));
        host.Start("Ui");
        return host;
    }

    public static Image Box(string name, Transform parent, Vector2 anchoredPosition, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(new Vector2(0.5f), anchoredPosition, size);
        return rect.SceneObject.AddComponent<Image>();
    }

    /// <summary>The screen pixel (origin bottom-left) of a canvas point.</summary>
    public static Vector2 Screen(float canvasX, float canvasY) => Canvas.CanvasToScreenPoint(new Vector2(canvasX, canvasY));
}
