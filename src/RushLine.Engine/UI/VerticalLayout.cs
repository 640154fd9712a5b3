using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.UI;

/// <summary>
/// Stacks the active child elements from the top of this rectangle down, <see cref="Spacing"/> apart, inside
/// the padding; each child keeps its own height and pivot. Rebuilt every frame before drawing, or at once
/// with <see cref="Rebuild"/>.
/// </summary>
public sealed class VerticalLayout : Behaviour
{
    public float Spacing { get; set; }

    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }

    /// <summary>Stretches each child across the width inside the padding; otherwise children are centred.</summary>
    public bool ControlChildWidth { get; set; } = true;

    /// <summary>Sets this rectangle's height to the stacked children and the padding.</summary>
    public bool FitHeight { get; set; }

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        if (Transform is not RectTransform container) return;
        float y = -PaddingTop;
        int placed = 0;
        for (int i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveSelf) continue;
            if (placed++ > 0) y -= Spacing;
            float height = child.Size.Y;
            var pivot = child.Pivot;
            float x;
            if (ControlChildWidth)
            {
                SetAnchors(child, new Vector2(0f, 1f), new Vector2(1f, 1f));
                var size = new Vector2(-PaddingLeft - PaddingRight, height);
                if (child.SizeDelta != size) child.SizeDelta = size;
                x = PaddingLeft + size.X * pivot.X;
            }
            else
            {
                SetAnchors(child, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
                x = (PaddingLeft - PaddingRight) * 0.5f;
            }
            // The anchors' reference point is on the top edge; the child's top goes to y.
            var position = new Vector2(x, y - (1f - pivot.Y) * height);
            if (child.AnchoredPosition != position) child.AnchoredPosition = position;
            y -= height;
        }
        if (FitHeight)
        {
            float height = -y + PaddingBottom;
            if (container.Size.Y != height) container.Size = new Vector2(container.Size.X, height);
        }
    }

    // Setting only what changed keeps a steady layout from moving anything each frame.
    static void SetAnchors(RectTransform child, Vector2 min, Vector2 max)
    {
        if (child.AnchorMin != min || child.AnchorMax != max) child.SetAnchors(min, max);
    }
}
