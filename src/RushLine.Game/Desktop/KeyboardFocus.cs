using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Game.Desktop;

/// <summary>
/// The keyboard's way through the game's windows: in the window in front, Tab or the arrow keys move a gold
/// frame from button to button (top to bottom, left to right) and Enter or Space press the framed one; with
/// nothing framed yet, Enter presses the first. The pause window is left out: there any key plays on.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    [NonSerialized] Popup? window;
    [NonSerialized] Button? focused;
    [NonSerialized] RectTransform? frame;
    // Searched every frame: one list kept rather than a new one each time.
    [NonSerialized] readonly List<Popup> popups = new();

    /// <summary>The framed button, or null (also once its window has gone).</summary>
    public Button? Focused => focused.IsAlive() && window is { IsShown: true } ? focused : null;

    protected override void Update()
    {
        var front = FrontWindow();
        if (front != window)
        {
            window = front;
            Focus(null);
        }
        if (front is null) return;
        int step = Input.GetKeyDown(Key.Tab) || Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Right) ? 1
            : Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Left) ? -1 : 0;
        bool press = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.PadButtonDown;
        if (step == 0 && !press) return;
        var buttons = ButtonsOf(front);
        if (buttons.Count == 0) return;
        int at = Focused is { } current ? buttons.IndexOf(current) : -1;
        if (step != 0) Focus(buttons[at < 0 ? (step > 0 ? 0 : buttons.Count - 1) : (at + step + buttons.Count) % buttons.Count]);
        else (at < 0 ? buttons[0] : buttons[at]).Click();
    }

    /// <summary>The shown window drawn last, the pause window apart.</summary>
    Popup? FrontWindow()
    {
        Popup? front = null;
        SceneManager.FindAll(popups);
        foreach (var popup in popups)
            if (popup.IsShown && popup is not PauseWindow) front = popup;
        return front;
    }

    /// <summary>The window's live buttons in reading order, the dimmed screen's apart.</summary>
    static List<Button> ButtonsOf(Popup window)
    {
        var list = window.GetComponentsInChildren<Button>().FindAll(b => b.Interactable && b.IsActiveAndEnabled && b.Transform.Parent != window.Transform);
        list.Sort((a, b) =>
        {
            var pa = a.Transform.Position;
            var pb = b.Transform.Position;
            // Rows first (a few units of slack for buttons side by side), then left to right.
            return MathF.Abs(pa.Y - pb.Y) > 20f ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
        return list;
    }

    void Focus(Button? button)
    {
        focused = button;
        if (button is null)
        {
            if (frame.IsAlive()) frame!.SceneObject.SetActive(false);
            return;
        }
        if (!frame.IsAlive())
        {
            frame = RectTransform.Create("Keyboard Focus");
            var image = frame.SceneObject.AddComponent<Image>();
            image.Sprite = Sprite.RoundedRectangle(60f);
            image.Color = Color.FromHex("#FFD23F");
            image.RaycastTarget = false;
        }
        // Just behind the button, in its parent, a little larger: a gold edge round it. (Under the button itself it
        // would draw over a button that is its own graphic, such as a caption.)
        var target = (RectTransform)button.Transform;
        frame!.SetParent(target.Parent, worldPositionStays: false);
        frame.SetAnchors(target.AnchorMin, target.AnchorMax);
        frame.Pivot = target.Pivot;
        frame.AnchoredPosition = target.AnchoredPosition + new Vector2(0f, -8f);
        frame.SizeDelta = target.SizeDelta + new Vector2(36f, 44f);
        frame.SetAsLastSibling();
        frame.SetSiblingIndex(target.GetSiblingIndex());
        frame.SceneObject.SetActive(true);
    }
}
