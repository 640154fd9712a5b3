using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.UI;

/// <summary>
/// A floating stick over its rectangle (usually the whole screen): it appears where a press starts, its knob
/// follows the finger up to <see cref="Radius"/>, and it hides on release. <see cref="Direction"/> is the
/// finger's offset from where it pressed, divided by the radius, no longer than 1 (Y up). Presses that land on
/// graphics drawn above it go to those instead. Builds a ring and a knob when none are given.
/// Arrow keys, WASD or a gamepad's left stick steer it too, as a held stick: the on-screen stick then hides.
/// Until a new press's finger first leaves <see cref="DeadZone"/> the direction is kept, so a twitch does not turn.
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

    /// <summary>While true the stick still steers but is not drawn: something the player must read sits where the finger is.</summary>
    public bool StickHidden
    {
        get => stickHidden;
        set
        {
            stickHidden = value;
            Show(pointerPressed ? !SteeredByKeys : !HideWhenReleased);
        }
    }

    [NonSerialized] bool stickHidden;

    /// <summary>How far the finger must move from where it pressed before the direction follows, as a share of <see cref="Radius"/>.</summary>
    public float DeadZone { get; set; }

    /// <summary>How far a gamepad's stick must lean before it steers (its rest is never quite at the middle).</summary>
    public const float PadDeadZone = 0.2f;

    [NonSerialized] Vector2 pointerDirection;
    [NonSerialized] bool pointerPressed, leftDeadZone;

    /// <summary>Where the keys or the gamepad steer this frame, or null when neither does.</summary>
    public static Vector2? HeldDirection()
    {
        if (Time.Paused) return null;
        var keys = new Vector2(
            (Input.GetKey(Key.Right) || Input.GetKey(Key.D) ? 1f : 0f) - (Input.GetKey(Key.Left) || Input.GetKey(Key.A) ? 1f : 0f),
            (Input.GetKey(Key.Up) || Input.GetKey(Key.W) ? 1f : 0f) - (Input.GetKey(Key.Down) || Input.GetKey(Key.S) ? 1f : 0f));
        if (keys != Vector2.Zero) return Vector2.Normalize(keys);
        var stick = Input.Pad.Stick;
        float lean = stick.Length();
        return lean >= PadDeadZone ? stick / MathF.Max(lean, 1f) : null;
    }

    /// <summary>True while the keys or a gamepad steer: the stick's direction is theirs and it hides.</summary>
    public bool SteeredByKeys => HeldDirection() is not null;

    public Vector2 Direction => HeldDirection() ?? pointerDirection;

    public bool IsPressed => pointerPressed || SteeredByKeys;

    protected internal override void Update()
    {
        // The on-screen stick would only show a finger that is not steering.
        if (pointerPressed) Show(!SteeredByKeys);
    }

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
        pointerPressed = true;
        leftDeadZone = false;
        pointerDirection = Vector2.Zero;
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
        if (!leftDeadZone && length < DeadZone) return;
        leftDeadZone = true;
        pointerDirection = length > 1f ? offset / length : offset;
        if (Handle is { } handle) handle.AnchoredPosition = pointerDirection * Radius;
    }

    void IPointerTarget.PointerReleased(PointerEvent e, bool over) => Release();

    protected internal override void OnDisable() => Release();

    void Release()
    {
        pointerPressed = false;
        pointerDirection = Vector2.Zero;
        if (Handle is { } handle) handle.AnchoredPosition = Vector2.Zero;
        if (HideWhenReleased) Show(false);
    }

    Vector2 ToLocal(Vector2 canvasPoint) => ((RectTransform)Transform).CanvasToLocal(canvasPoint) ?? canvasPoint;

    void Show(bool visible)
    {
        visible &= !stickHidden;
        if (Background is { } background && background.SceneObject.ActiveSelf != visible) background.SceneObject.SetActive(visible);
    }
}
