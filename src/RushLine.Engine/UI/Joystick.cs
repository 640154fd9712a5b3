using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.UI;

/// <summary>
/// A floating stick over its rectangle (usually the whole screen): it appears where a press starts, its knob
/// follows the finger up to <see cref="Radius"/>, and it hides on release. <see cref="Direction"/> is the
/// finger's offset from where it pressed, divided by the radius, no longer than 1 (Y up). Presses that land on
/// graphics drawn above it go to those instead. Builds a ring and a knob when none are given.
/// </summary>
public sealed class Joystick : Behaviour, IPointerTarget
{
    [NonSerialized] Vector2 origin;

    /// <summary>How far the knob travels from the centre, in the joystick's own units (canvas units unless scaled).</summary>
    public float Radius { get; set; } = 140f;

    /// <summary>The stick's base, a child of the joystick, moved to where a press starts.</summary>
    public RectTransform? Background { get; set; }

    /// <summary>The knob, a child of the base, moved by the drag.</summary>
    public RectTransform? Handle { get; set; }

    public bool HideWhenReleased { get; set; } = true;

    public Vector2 Direction { get; private set; }

    public bool IsPressed { get; private set; }

    bool IPointerTarget.AcceptsPointer => true;

    protected internal override void Awake()
    {
        var area = SceneObject.UseTransform<RectTransform>();
        // The joystick takes presses through a graphic of its own; a clear one draws nothing.
        if (GetComponent<Graphic>() is null) SceneObject.AddComponent<Image>().Color = Color.Clear;
        if (Background is null) BuildDefaultLook(area);
        Show(!HideWhenReleased);
    }

    void BuildDefaultLook(RectTransform area)
    {
        var ring = RectTransform.Create("Joystick Base", area);
        ring.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(Radius * 2.3f));
        var baseImage = ring.SceneObject.AddComponent<Image>();
        baseImage.Sprite = Sprite.Ring(0.14f);
        baseImage.Color = new Color(1f, 1f, 1f, 0.55f);
        baseImage.RaycastTarget = false;
        var fill = RectTransform.Create("Joystick Fill", ring);
        fill.Stretch();
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Sprite = Sprite.Circle;
        fillImage.Color = new Color(0.05f, 0.08f, 0.18f, 0.25f);
        fillImage.RaycastTarget = false;
        var knob = RectTransform.Create("Joystick Knob", ring);
        knob.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(Radius * 0.95f));
        var knobImage = knob.SceneObject.AddComponent<Image>();
        knobImage.Sprite = Sprite.Circle;
        knobImage.Color = new Color(1f, 1f, 1f, 0.9f);
        knobImage.RaycastTarget = false;
        Background = ring;
        Handle = knob;
    }

    void IPointerTarget.PointerPressed(PointerEvent e)
    {
        origin = ToLocal(e.Position);
        IsPressed = true;
        Direction = Vector2.Zero;
        if (Background is { } background)
        {
            // The base sits under the finger: its pivot at the press, whatever its anchors.
            background.LocalPosition = new Vector3(origin, background.LocalPosition.Z);
        }
        if (Handle is { } handle) handle.AnchoredPosition = Vector2.Zero;
        Show(true);
    }

    void IPointerTarget.PointerDragged(PointerEvent e)
    {
        var offset = (ToLocal(e.Position) - origin) / Radius;
        float length = offset.Length();
        Direction = length > 1f ? offset / length : offset;
        if (Handle is { } handle) handle.AnchoredPosition = Direction * Radius;
    }

    void IPointerTarget.PointerReleased(PointerEvent e, bool over) => Release();

    protected internal override void OnDisable() => Release();

    void Release()
    {
        IsPressed = false;
        Direction = Vector2.Zero;
        if (Handle is { } handle) handle.AnchoredPosition = Vector2.Zero;
        if (HideWhenReleased) Show(false);
    }

    Vector2 ToLocal(Vector2 canvasPoint) => ((RectTransform)Transform).CanvasToLocal(canvasPoint) ?? canvasPoint;

    void Show(bool visible)
    {
        if (Background is { } background && background.SceneObject.ActiveSelf != visible) background.SceneObject.SetActive(visible);
    }
}
