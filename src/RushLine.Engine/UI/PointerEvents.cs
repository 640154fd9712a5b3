using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.UI;

/// <summary>
/// Routes the primary pointer to the UI each frame: a press goes to the topmost raycast graphic under the
/// pointer (the highest canvas first, then the last drawn) and from it to the nearest <see cref="IPointerTarget"/>
/// at or above its object; that target then gets the drags and the release. Each of the frame's events is
/// routed at its own position, before any behaviour's Update, so a press, a drag or a click is seen in the frame
/// it happened. Runs headless like the rest.
/// </summary>
public static class PointerEvents
{
    static PointerRouting State => EngineState.Current.Pointer;

    /// <summary>The target holding the current press, or null.</summary>
    public static IPointerTarget? Pressed => State.pressed;

    /// <summary>The topmost graphic that takes presses at a screen point (origin bottom-left), or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        var point = Canvas.ScreenToCanvasPoint(screenPoint);
        var graphics = State.graphics;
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

    /// <summary>The frame's pointer routing phase.</summary>
    internal static void Route()
    {
        var state = State;
        if (state.pressed is Behaviour held && (!held.IsAlive() || !held.IsActiveAndEnabled)) state.pressed = null;
        // A full-screen advert lies over everything and takes the pointer: a press under way ends there, as a
        // release away from its target (no click), so a held joystick lets go.
        if (Ads.AdNetwork.Current?.Card is not null)
        {
            if (state.pressed is { } cut)
            {
                state.pressed = null;
                cut.PointerReleased(EventAt(Input.PointerPosition), false);
            }
            return;
        }
        var events = Input.PointerEvents;
        bool dragged = false;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Action)
            {
                case PointerAction.Press: Press(e.Position); break;
                case PointerAction.Move: Drag(e.Position); dragged = true; break;
                case PointerAction.Release: Release(e.Position); break;
            }
        }
        // A held press is dragged every frame, moved or not.
        if (Input.PointerHeld && !Input.PointerDown && !dragged) Drag(Input.PointerPosition);
    }

    static PointerEvent EventAt(Vector2 screen) => new(Canvas.ScreenToCanvasPoint(screen), screen);

    static void Press(Vector2 screen)
    {
        var target = TargetAt(screen);
        if (target is not null && !CanTake(target)) target = null;
        State.pressed = target;
        target?.PointerPressed(EventAt(screen));
    }

    static void Drag(Vector2 screen) => State.pressed?.PointerDragged(EventAt(screen));

    static void Release(Vector2 screen)
    {
        if (State.pressed is not { } target) return;
        State.pressed = null;
        target.PointerReleased(EventAt(screen), TargetAt(screen) == target);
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
