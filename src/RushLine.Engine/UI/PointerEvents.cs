using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.UI;

/// <summary>
/// Routes the primary pointer to the UI each frame: a press goes to the topmost raycast graphic under the
/// pointer (the highest canvas first, then the last drawn) and from it to the nearest <see cref="IPointerTarget"/>
/// at or above its object; that target then gets the drags and the release. Runs headless like the rest.
/// </summary>
public static class PointerEvents
{
    static readonly List<Graphic> graphics = new(64);
    static IPointerTarget? pressed;

    /// <summary>The target holding the current press, or null.</summary>
    public static IPointerTarget? Pressed => pressed;

    /// <summary>The topmost graphic that takes presses at a screen point (origin bottom-left), or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        var point = Canvas.ScreenToCanvasPoint(screenPoint);
        var canvases = Canvas.All;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            if (!canvases[c].IsRoot) continue;
            canvases[c].CollectGraphics(graphics);
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (g.RaycastTarget && g.RectTransform.ContainsCanvasPoint(point) && g.GroupsBlockRaycasts)
                {
                    graphics.Clear();
                    return g;
                }
            }
        }
        graphics.Clear();
        return null;
    }

    /// <summary>True when a press at the pointer's position would land on the UI.</summary>
    public static bool IsPointerOverUi => Raycast(Input.PointerPosition) is not null;

    internal static void Tick()
    {
        if (pressed is Behaviour held && (!held.IsAlive() || !held.IsActiveAndEnabled)) pressed = null;
        // A full-screen advert lies over everything and takes the pointer; a press under way is dropped, not clicked.
        if (Ads.AdNetwork.Current?.Card is not null)
        {
            pressed = null;
            return;
        }
        if (!Input.PointerDown && !Input.PointerHeld && !Input.PointerUp) return;

        var screen = Input.PointerPosition;
        var e = new PointerEvent(Canvas.ScreenToCanvasPoint(screen), screen);
        if (Input.PointerDown)
        {
            pressed = TargetAt(screen);
            if (pressed is not null && !CanTake(pressed)) pressed = null;
            pressed?.PointerPressed(e);
        }
        else if (Input.PointerHeld)
        {
            pressed?.PointerDragged(e);
        }
        else if (pressed is { } target)
        {
            pressed = null;
            target.PointerReleased(e, TargetAt(screen) == target);
        }
    }

    static IPointerTarget? TargetAt(Vector2 screen)
    {
        var hit = Raycast(screen);
        for (Transform? t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerTarget target and Behaviour { IsActiveAndEnabled: true }) return target;
            if (t.SceneObject.GetComponent<Canvas>() is not null && t.Parent is null) break;
        }
        return null;
    }

    static bool CanTake(IPointerTarget target) =>
        target.AcceptsPointer && (target is not Component c || CanvasGroup.AllowsInteraction(c.Transform));
}
