using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Engine.UI;

/// <summary>
/// The root of a screen UI: a portrait rectangle of 1080 x 1920 canvas units, scaled to fit the window so the
/// whole of it shows and centred, the margins filled with <see cref="MarginColor"/>. Canvas units have their
/// origin at the canvas centre and Y up. Canvases draw in <see cref="SortOrder"/>, higher on top; a canvas
/// below another canvas's object is part of that one.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    int sortOrder;

    /// <summary>A new canvas object at the reference size, ready for elements to be added under it.</summary>
    public static Canvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.UseTransform<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        canvas.FitRoot();
        return canvas;
    }

    /// <summary>Enabled canvases from the bottom one up (nested canvases included; see <see cref="IsRoot"/>).</summary>
    public static IReadOnlyList<Canvas> All => EnabledCanvases;

    static List<Canvas> EnabledCanvases => EngineState.Current.Canvases;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (EnabledCanvases.Remove(this)) AddInOrder(this);
        }
    }

    /// <summary>The colour of the window's strips beside or above the canvas; clear leaves them to the 3D view.</summary>
    public Color MarginColor { get; set; } = new(0.06f, 0.09f, 0.17f);

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.UseTransform<RectTransform>();

    /// <summary>True unless this canvas lies inside another canvas's hierarchy.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true }) return false;
            return true;
        }
    }

    /// <summary>Window pixels per canvas unit. The canvas fits the window above <see cref="Platform.BottomInset"/>, so a banner covers no button.</summary>
    public static float ScaleFactor => MathF.Min(Platform.ScreenWidth / ReferenceResolution.X, UsableHeight / ReferenceResolution.Y);

    /// <summary>The screen pixel (origin bottom-left) of the canvas's lower-left corner.</summary>
    public static Vector2 ScreenOffset
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2((Platform.ScreenWidth - ReferenceResolution.X * s) * 0.5f,
                Platform.BottomInset + (UsableHeight - ReferenceResolution.Y * s) * 0.5f);
        }
    }

    static float UsableHeight => MathF.Max(1f, Platform.ScreenHeight - Platform.BottomInset);

    /// <summary>Screen pixels (origin bottom-left, as <see cref="Input.PointerPosition"/>) to canvas units.</summary>
    public static Vector2 ScreenToCanvasPoint(Vector2 screen) =>
        (screen - ScreenOffset) / ScaleFactor - ReferenceResolution * 0.5f;

    /// <summary>Canvas units to screen pixels (origin bottom-left).</summary>
    public static Vector2 CanvasToScreenPoint(Vector2 canvas) =>
        (canvas + ReferenceResolution * 0.5f) * ScaleFactor + ScreenOffset;

    /// <summary>
    /// Where a world point appears on the canvas through <paramref name="camera"/>, in canvas units; that is the
    /// anchored position of an element anchored at the canvas centre. <paramref name="inFront"/> is false for
    /// points behind the camera.
    /// </summary>
    public static Vector2 WorldToCanvasPoint(Camera camera, Vector3 world, out bool inFront)
    {
        var screen = camera.WorldToScreenPoint(world);
        inFront = screen.Z > 0f;
        return ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
    }

    /// <inheritdoc cref="WorldToCanvasPoint(Camera, Vector3, out bool)"/>
    public static Vector2 WorldToCanvasPoint(Camera camera, Vector3 world) => WorldToCanvasPoint(camera, world, out _);

    /// <summary>Brings every canvas's layout up to date now: anchored positions, then vertical layouts (the UI's late update does this each frame).</summary>
    public static void ForceUpdateCanvases() => UiLoop.UpdateLayouts();

    /// <summary>Every enabled graphic of this canvas in drawing order: parents before children, siblings in order.</summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        Collect(Transform, into);
    }

    static void Collect(Transform node, List<Graphic> into)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveSelf) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g) into.Add(g);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), into);
    }

    /// <summary>Holds the root rectangle to the reference size at the canvas origin.</summary>
    internal void FitRoot()
    {
        var rect = RectTransform;
        if (rect.Parent is not null) return;
        if (rect.LocalPosition != Vector3.Zero) rect.LocalPosition = Vector3.Zero;
        if (rect.LocalScale != Vector3.One) rect.LocalScale = Vector3.One;
        if (rect.LocalRotation != Quaternion.Identity) rect.LocalRotation = Quaternion.Identity;
        if (rect.AnchorMin != new Vector2(0.5f) || rect.AnchorMax != new Vector2(0.5f) || rect.Pivot != new Vector2(0.5f))
        {
            rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
            rect.Pivot = new Vector2(0.5f);
        }
        if (rect.SizeDelta != ReferenceResolution) rect.SizeDelta = ReferenceResolution;
        if (rect.AnchoredPosition != Vector2.Zero) rect.AnchoredPosition = Vector2.Zero;
    }

    protected internal override void OnEnable()
    {
        FitRoot();
        AddInOrder(this);
    }

    // Equal sort orders keep the order in which the canvases were enabled.
    static void AddInOrder(Canvas canvas)
    {
        var enabled = EnabledCanvases;
        int i = enabled.Count;
        while (i > 0 && enabled[i - 1].sortOrder > canvas.sortOrder) i--;
        enabled.Insert(i, canvas);
    }

    protected internal override void OnDisable() => EnabledCanvases.Remove(this);
}
