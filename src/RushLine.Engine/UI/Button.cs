using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;

namespace RushLine.Engine.UI;

/// <summary>
/// A pressable element: raises <see cref="OnPointerDown"/> when a press lands on it, <see cref="OnPointerUp"/>
/// when that press ends, and <see cref="OnClick"/> when it ends over the button. Shows the press on its target
/// graphic (the graphic on its own object unless set). Ignores presses while not interactable.
/// </summary>
public sealed class Button : Behaviour, IPointerTarget
{
    const float ShrinkTime = 0.07f, SpringTime = 0.16f, DarkenTint = 0.8f;

    [NonSerialized] Tween pressTween;
    [NonSerialized] Vector3 restScale;
    [NonSerialized] bool showingPress;

    public UIEvent OnClick { get; } = new();

    /// <summary>A press landed on the button (the start of a press, before any click).</summary>
    public UIEvent<PointerEvent> OnPointerDown { get; } = new();

    /// <summary>The press that started on the button ended, over it or not.</summary>
    public UIEvent<PointerEvent> OnPointerUp { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the press; the button's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public PressLook PressLook { get; set; } = PressLook.Shrink;

    /// <summary>The scale factor of the shrink press look.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>True while a press that started on the button is held.</summary>
    public bool IsPressed { get; private set; }

    bool IPointerTarget.AcceptsPointer => Interactable;

    Graphic? Target => TargetGraphic.IsAlive() ? TargetGraphic : GetComponent<Graphic>();

    void IPointerTarget.PointerPressed(PointerEvent e)
    {
        IsPressed = true;
        ShowPress(true);
        OnPointerDown.Invoke(e);
    }

    void IPointerTarget.PointerDragged(PointerEvent e) { }

    void IPointerTarget.PointerReleased(PointerEvent e, bool over)
    {
        IsPressed = false;
        ShowPress(false);
        OnPointerUp.Invoke(e);
        if (over && Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    /// <summary>Clicks the button from code, as a press and release over it would.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    void ShowPress(bool down)
    {
        if (Target is not { } graphic) return;
        switch (PressLook)
        {
            case PressLook.Shrink:
                var t = graphic.Transform;
                // The rest scale is read only when no press look is playing, so quick presses do not shrink it.
                if (down && !showingPress && pressTween is not { IsActive: true }) restScale = t.LocalScale;
                pressTween.Kill();
                // Real time, so the press still answers during slow motion.
                pressTween = down
                    ? t.ScaleTo(restScale * PressedScale, ShrinkTime).SetEase(Ease.OutQuad).SetUpdate(unscaled: true)
                    : t.ScaleTo(restScale, SpringTime).SetEase(Ease.OutBack).SetUpdate(unscaled: true);
                break;
            case PressLook.Darken:
                graphic.PressTint = down ? DarkenTint : 1f;
                break;
        }
        showingPress = down;
    }

    protected internal override void OnDisable()
    {
        if (!showingPress) return;
        IsPressed = false;
        pressTween.Kill();
        if (Target is { } graphic)
        {
            if (PressLook == PressLook.Shrink) graphic.Transform.LocalScale = restScale;
            graphic.PressTint = 1f;
        }
        showingPress = false;
    }
}
