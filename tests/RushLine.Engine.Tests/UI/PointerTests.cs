/*
 * Plays scripted pointer input against buttons and a floating joystick and checks who receives it
 * and when. The button tests collect down, up and click in one shared list, so the order across
 * buttons is checked along with the counts. The joystick test steps one frame at a time and looks
 * at the stick between the steps, so its Run calls must stay in line with the scripted frames.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.Tests.Engine.UI;

public class PointerTests
{
    [Fact]
    public void A_press_on_two_overlapping_buttons_goes_to_the_topmost_only()
    {
        var events = new List<string>();
        Button? below = null, above = null;
        CanvasGroup? aboveGroup = null;
        var host = UiScene.Start(canvas =>
        {
            // Both boxes are 400 wide. Below spans x from -200 to 200 and Above from -50 to 350,
            // so a tap at 100 hits both and one at -100 hits Below alone.
            below = Button("Below", canvas.Transform, new Vector2(0, 0), events);
            above = Button("Above", canvas.Transform, new Vector2(150, 0), events);
            aboveGroup = above.SceneObject.AddComponent<CanvasGroup>();
        });
        host.Input
            .Tap(2, UiScene.Screen(100, 0))     // where both overlap: the later sibling draws on top
            .Tap(6, UiScene.Screen(-100, 0))    // only the one below
            .At(9, _ => aboveGroup!.BlocksRaycasts = false)
            .Tap(10, UiScene.Screen(100, 0));   // the one above lets presses through now
        host.Run(14);

        Assert.Equal([
            "Above down", "Above up", "Above click",
            "Below down", "Below up", "Below click",
            "Below down", "Below up", "Below click"], events);
    }

    [Fact]
    public void A_press_released_off_the_button_does_not_click_it()
    {
        var events = new List<string>();
        var host = UiScene.Start(canvas => Button("Only", canvas.Transform, Vector2.Zero, events));
        // The button ends at x = 200, so the release at 600 is well outside it. The up event still
        // goes to the button that took the press.
        host.Input.Drag(2, 6, UiScene.Screen(0, 0), UiScene.Screen(600, 0));
        host.Run(8);
        Assert.Equal(["Only down", "Only up"], events);
    }

    [Fact]
    public void The_floating_joystick_appears_where_the_press_starts_and_reports_its_direction()
    {
        Joystick? stick = null;
        var host = UiScene.Start(canvas =>
        {
            var area = RectTransform.Create("Joystick", canvas.Transform);
            area.Stretch();
            stick = area.SceneObject.AddComponent<Joystick>();
            stick.Radius = 100f;
        });
        var start = new Vector2(200, -300);
        host.Input
            .Press(2, UiScene.Screen(start.X, start.Y))
            .Move(3, UiScene.Screen(start.X + 50, start.Y))            // half the radius to the right
            .Move(4, UiScene.Screen(start.X - 300, start.Y + 300))     // far up-left: clamped to length 1
            .Release(5);

        // Runs frames 0 and 1, just short of the press, to show that the stick starts hidden.
        host.Run(2);
        Assert.False(stick!.IsPressed);
        Assert.False(stick.Background!.SceneObject.ActiveSelf);

        host.Run(1);
        Assert.True(stick.IsPressed);
        Assert.True(stick.Background.SceneObject.ActiveSelf);
        Assert.Equal(start, new Vector2(stick.Background.LocalPosition.X, stick.Background.LocalPosition.Y));
        // The press point becomes the centre of the stick, so the press by itself gives no
        // direction.
        Assert.Equal(Vector2.Zero, stick.Direction);

        host.Run(1);
        AssertNear(new Vector2(0.5f, 0f), stick.Direction);
        AssertNear(new Vector2(50f, 0f), stick.Handle!.AnchoredPosition);

        host.Run(1);
        // The offset is (-300, 300), about 424 long against a radius of 100. It is cut to length 1
        // and keeps its angle: (-0.707, 0.707).
        AssertNear(new Vector2(-1f, 1f) / MathF.Sqrt(2f), stick.Direction);

        host.Run(1);
        Assert.False(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.Background.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The fixed size of 400 x 200 is what the tap positions in the tests are worked out from.
    /// Changing it moves the overlap.
    /// </summary>
    static Button Button(string name, Transform parent, Vector2 at, List<string> events)
    {
        var image = UiScene.Box(name, parent, at, new Vector2(400, 200));
        var button = image.SceneObject.AddComponent<Button>();
        button.OnPointerDown.AddListener(_ => events.Add($"{name} down"));
        button.OnPointerUp.AddListener(_ => events.Add($"{name} up"));
        button.OnClick.AddListener(() => events.Add($"{name} click"));
        return button;
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
