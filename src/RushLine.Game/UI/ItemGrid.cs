using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>Places the active children of its rectangle in rows of a few cells, in sibling order, from the top left.</summary>
public sealed class ItemGrid : Behaviour
{
    public int Columns = 3;
    public Vector2 CellSize = new(300f, 360f);
    public Vector2 Spacing = new(30f, 30f);

    public void Rebuild()
    {
        var rect = (RectTransform)Transform;
        float width = Columns * CellSize.X + (Columns - 1) * Spacing.X;
        int index = 0;
        foreach (var child in rect.Children)
        {
            if (!child.SceneObject.ActiveSelf || child is not RectTransform cell) continue;
            int column = index % Columns, row = index / Columns;
            cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1f);
            cell.AnchoredPosition = new Vector2(-width * 0.5f + CellSize.X * 0.5f + column * (CellSize.X + Spacing.X),
                -CellSize.Y * 0.5f - row * (CellSize.Y + Spacing.Y));
            index++;
        }
    }
}
