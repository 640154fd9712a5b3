using System.Numerics;
using RushLine.Engine.Core;

namespace RushLine.Engine.UI;

/// <summary>
/// The placement of a UI element in canvas units (Y up): a rectangle attached to its parent's rectangle by
/// two anchors (fractions of the parent, equal for a fixed size, apart to stretch), with a pivot (a fraction
/// of its own rectangle) that it is positioned, scaled and rotated about. <see cref="AnchoredPosition"/> is the
/// pivot's offset from the anchors' reference point; <see cref="Transform.LocalPosition"/> is the same pivot
/// relative to the parent's pivot, and either may be set. Sibling order is drawing order: later siblings
/// draw on top.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100f, 100f);
    // The local X and Y last written for the anchored position: a local position that differs was set
    // directly (a move, a tween, a re-parent keeping the world place) and becomes the new anchored position.
    Vector2 syncedLocal;

    /// <summary>A new UI object with a rect transform under <paramref name="parent"/> (in the active scene when none).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        var rect = obj.UseTransform<RectTransform>();
        if (parent is not null) rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            Sync();
            anchorMin = value;
            ShapeChanged();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            Sync();
            anchorMax = value;
            ShapeChanged();
        }
    }

    /// <summary>The point of the rectangle (fractions of its size) that the position, rotation and scale refer to.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            Sync();
            pivot = value;
            ShapeChanged();
        }
    }

    /// <summary>The pivot's position relative to the reference point of the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set
        {
            Sync();
            anchoredPosition = value;
            Sync();
        }
    }

    /// <summary>The size beyond what the anchors span: the size itself when both anchors are equal.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            Sync();
            sizeDelta = value;
            ShapeChanged();
        }
    }

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size
    {
        get => (anchorMax - anchorMin) * ParentSize + sizeDelta;
        set => SizeDelta = value - (anchorMax - anchorMin) * ParentSize;
    }

    /// <summary>The rectangle in its own local space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The canvas this element is drawn on (the nearest canvas above it, itself included), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? t = this; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas;
            return null;
        }
    }

    /// <summary>Sets both anchors (and keeps the anchored position and size delta).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Sync();
        anchorMin = min;
        anchorMax = max;
        ShapeChanged();
    }

    /// <summary>Anchors, pivot and position at one point of the parent: (0, 1) is its top-left corner.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        Sync();
        anchorMin = anchorMax = pivot = anchor;
        sizeDelta = size;
        this.anchoredPosition = anchoredPosition;
        ShapeChanged();
    }

    /// <summary>Stretches over the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-left - right, -bottom - top);
        anchoredPosition = new Vector2(left + sizeDelta.X * pivot.X, bottom + sizeDelta.Y * pivot.Y);
        ShapeChanged();
    }

    /// <summary>Whether a point in canvas units (the canvas's own space) lies on this rectangle as drawn.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var local = CanvasToLocal(canvasPoint);
        return local is { } p && Rect.Contains(p);
    }

    /// <summary>A canvas point in this rectangle's local space, or null when the element is turned edge-on.</summary>
    public Vector2? CanvasToLocal(Vector2 canvasPoint)
    {
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse)) return null;
        var p = Vector3.Transform(new Vector3(canvasPoint, 0f), inverse);
        return new Vector2(p.X, p.Y);
    }

    Vector2 ParentSize => Parent is RectTransform parentRect ? parentRect.Size : Vector2.Zero;

    Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parentRect) return Vector2.Zero;
        var r = parentRect.Rect;
        var min = new Vector2(r.X + anchorMin.X * r.Width, r.Y + anchorMin.Y * r.Height);
        var max = new Vector2(r.X + anchorMax.X * r.Width, r.Y + anchorMax.Y * r.Height);
        return min + (max - min) * pivot;
    }

    /// <summary>After anchors, pivot or size changed (the anchored position is kept): move this element and its children.</summary>
    void ShapeChanged()
    {
        Sync();
        ChildrenFollow();
    }

    /// <summary>After this rectangle changed shape: children keep their anchored positions against it.</summary>
    void ChildrenFollow()
    {
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is not RectTransform child) continue;
            child.Sync();
            child.ChildrenFollow();
        }
    }

    /// <summary>Brings the local position and the anchored position in line (see <see cref="syncedLocal"/>).</summary>
    internal void Sync()
    {
        var local = LocalPosition;
        var reference = AnchorReference();
        if (local.X != syncedLocal.X || local.Y != syncedLocal.Y)
        {
            anchoredPosition = new Vector2(local.X - reference.X, local.Y - reference.Y);
            syncedLocal = new Vector2(local.X, local.Y);
            return;
        }
        var wanted = reference + anchoredPosition;
        if (wanted.X == local.X && wanted.Y == local.Y) return;
        syncedLocal = wanted;
        LocalPosition = new Vector3(wanted, local.Z);
    }

    /// <summary>Keeps the tree's positions in line with the anchors after copies and re-parenting (the UI's late update does this each frame).</summary>
    internal void SyncTree()
    {
        Sync();
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.SyncTree();
    }

    protected override void OnPlacementChanged() => Sync();
}
