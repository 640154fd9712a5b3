/*
 * Creates the basic interface pieces that the builders import with a static using. Image and Label
 * both go through Rect with a centre anchor, so their positions are offsets from the parent's
 * middle, while Rect lets the caller pick the anchor. Each maker attaches its piece to the parent
 * at once, so call order becomes sibling order.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>Small makers of the heads-up display's pieces: a rectangle, an image, a label, each placed at a point of its parent.</summary>
static class HudParts
{
    public static readonly Color Ink = Color.FromHex("#0E1630");

    /// <summary>
    /// The anchor is a share of the parent: (0.5, 1) is the middle of its top edge, so a negative Y
    /// then moves down.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    public static Image Image(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite, Color color)
    {
        var rect = Rect(name, parent, new Vector2(0.5f), position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // An image lying over a button would otherwise catch the presses meant for it.
        image.RaycastTarget = false;
        return image;
    }

    public static Label Label(string name, Transform parent, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var rect = Rect(name, parent, new Vector2(0.5f), position, size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.Font = Fonts.Title;
        label.FontSize = fontSize;
        label.Color = color;
        label.WordWrap = false;
        label.ShrinkToFit = true;
        // Outline and shadow grow with the requested font size: 100 gives an outline of 7 and a
        // shadow 8 lower.
        label.OutlineWidth = fontSize * 0.07f;
        label.OutlineColor = Ink;
        label.ShadowOffset = new Vector2(0f, -fontSize * 0.08f);
        return label;
    }
}
