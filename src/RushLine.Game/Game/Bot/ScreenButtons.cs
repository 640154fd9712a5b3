using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.Game.Bot;

/// <summary>
/// Finds a button on the screen by its caption, as a player reads it: the caption must be shown and clearly
/// visible, its button must take presses, and nothing may lie over the button's middle.
/// </summary>
public static class ScreenButtons
{
    /// <summary>Visible enough to read; a button still fading in does not count yet.</summary>
    const float ReadableAlpha = 0.9f;

    static readonly List<Graphic> graphics = new(64);

    /// <summary>The screen point (pixels, origin bottom-left) to tap the button captioned <paramref name="caption"/>, when one is there to tap.</summary>
    public static bool TryFind(string caption, out Vector2 screenPoint)
    {
        screenPoint = default;
        var canvases = Canvas.All;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            if (!canvases[c].IsRoot) continue;
            canvases[c].CollectGraphics(graphics);
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                if (graphics[i] is not Label label || label.Text != caption || label.EffectiveAlpha < ReadableAlpha) continue;
                if (label.GetComponentInParent<Button>() is not { Interactable: true, IsActiveAndEnabled: true } button) continue;
                if (!GroupsLetPressesThrough(button.Transform)) continue;
                var point = Canvas.CanvasToScreenPoint(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
                // A button slid off the screen is out of sight and reach.
                if (point.X < 0f || point.Y < 0f || point.X > Platform.ScreenWidth || point.Y > Platform.ScreenHeight) continue;
                if (PointerEvents.Raycast(point)?.GetComponentInParent<Button>() != button) continue;
                graphics.Clear();
                screenPoint = point;
                return true;
            }
        }
        graphics.Clear();
        return false;
    }

    /// <summary>Whether a button captioned <paramref name="caption"/> is on screen to tap.</summary>
    public static bool Shows(string caption) => TryFind(caption, out _);

    static bool GroupsLetPressesThrough(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group && (!group.Interactable || group.Alpha < ReadableAlpha)) return false;
        return true;
    }
}
