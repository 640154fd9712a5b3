using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>
/// Pins a UI element to a point of the world (a transform, or a fixed position), optionally kept inside the
/// screen. An element pinned to an object that is switched off is moved off screen.
/// </summary>
public sealed class TransformUI : Behaviour
{
    static readonly Vector2 OffScreen = new(99999f, 99999f);

    Transform? _attachedTransform;
    Vector3 _attachedPosition;
    bool _useScreenBoard;
    RectTransform? _canvasRect;
    RectTransform? _rectTransform;

    /// <summary>Added to the world point.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>When set, the element stays inside the screen.</summary>
    public bool UseScreenBoard
    {
        get => _useScreenBoard;
        set => _useScreenBoard = value;
    }

    public Transform? AttachedTransform
    {
        get => _attachedTransform;
        set => _attachedTransform = value;
    }

    /// <summary>The attached transform's world position when one is set, else the stored position; writing it drops the transform.</summary>
    public Vector3 AttachedPosition
    {
        get => _attachedTransform.IsAlive() ? _attachedTransform.Position : _attachedPosition;
        set
        {
            _attachedPosition = value;
            _attachedTransform = null;
        }
    }

    protected override void Start() => FindMissing();

    protected override void LateUpdate() => Place();

    /// <summary>Finds the canvas and the element if they are missing, and places the element now.</summary>
    public void ForceUpdate()
    {
        FindMissing();
        Place();
    }

    void FindMissing()
    {
        _canvasRect ??= Transform.Root as RectTransform;
        _rectTransform ??= Transform as RectTransform ?? SceneObject.UseTransform<RectTransform>();
    }

    void Place()
    {
        if (_rectTransform is null || _canvasRect is null) return;
        // A pinned object that is switched off (or gone) takes its element off the screen with it.
        if (_attachedTransform is not null && (!_attachedTransform.IsAlive() || !_attachedTransform.SceneObject.ActiveInHierarchy))
        {
            _rectTransform.AnchoredPosition = OffScreen;
            return;
        }
        _rectTransform.AnchoredPosition = GetAnchoredPosition(AttachedPosition + Offset, _rectTransform, _canvasRect, _useScreenBoard);
    }

    /// <summary>Where a world point shows on the canvas, as the anchored position of an element anchored at its centre.</summary>
    public static Vector2 GetAnchoredPosition(Vector3 position, RectTransform canvasRect)
    {
        var camera = Camera.Main;
        if (camera is null) return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(position);
        // The viewport point is taken over the canvas's part of the window, so a letterboxed canvas still
        // covers the world point exactly.
        var canvasPixels = Canvas.ReferenceResolution * Canvas.ScaleFactor;
        var v = (new Vector2(screen.X, screen.Y) - Canvas.ScreenOffset) / canvasPixels;
        var size = canvasRect.SizeDelta;
        return new Vector2(v.X * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f);
    }

    /// <summary>As the two-argument form; with <paramref name="useScreenBoard"/> a point off an edge is drawn just inside it.</summary>
    public static Vector2 GetAnchoredPosition(Vector3 position, RectTransform rectTransform, RectTransform canvasRect, bool useScreenBoard)
    {
        var p = GetAnchoredPosition(position, canvasRect);
        if (!useScreenBoard) return p;
        var size = canvasRect.SizeDelta;
        var element = rectTransform.Size;
        if (MathF.Abs(p.X) > size.X * 0.5f) p.X = Sign(p.X) * (size.X * 0.5f - element.X * 0.5f);
        if (MathF.Abs(p.Y) > size.Y * 0.5f) p.Y = Sign(p.Y) * (size.Y * 0.5f - element.Y * 0.5f);
        return p;
    }

    static float Sign(float value) => value >= 0f ? 1f : -1f;
}
