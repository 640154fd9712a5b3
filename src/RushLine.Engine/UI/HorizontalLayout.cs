using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.UI;

/// <summary>
/// Lines the active child elements up from the left of this rectangle, <see cref="Spacing"/> apart, inside
/// the padding, each centred on the rectangle's height with its own size and pivot. Rebuilt every frame
/// before drawing, or at once with <see cref="Rebuild"/>. Children keep their scale, so one popping in
/// grows in its own place without pushing the others.
/// </summary>
public sealed class HorizontalLayout : Behaviour
{
    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }

    /// <summary>Sets this rectangle's width to the lined-up children and the padding.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        if (Transform is not RectTransform container) return;
        float x = PaddingLeft;
        int placed = 0;
        var anchor = new Vector2(0f, 0.5f);
        for (int i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveSelf) continue;
            if (placed++ > 0) x += Spacing;
            float width = child.Size.X;
            if (child.AnchorMin != anchor || child.AnchorMax != anchor) child.SetAnchors(anchor, anchor);
            // The anchors' reference point is on the left edge; the child's left side goes to x.
            var position = new Vector2(x + child.Pivot.X * width, (child.Pivot.Y - 0.5f) * child.Size.Y);
            if (child.AnchoredPosition != position) child.AnchoredPosition = position;
            x += width;
        }
        if (FitWidth)
        {
            float width = x + PaddingRight;
            if (container.Size.X != width) container.Size = new Vector2(width, container.Size.Y);
        }
    }
}
