/*
 * Feeds pointer and key events in between frames and compares what behaviours see of them in
 * Update. Start builds a canvas with a full-size joystick, a button and two watchers, the first
 * made before or after the UI; each watcher writes one line a frame, such as "4: down held stick",
 * and most checks compare those lines. Events come from the host's input script, where a press at
 * 3 shows up in frame 4, or straight from Input before a Step.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.UI;

namespace RushLine.Tests.Engine.UI;

/// <summary>Input is routed before play: whatever happened since the last frame is seen by the whole of this frame.</summary>
public class InputOrderTests
{
    /// <summary>Writes what the pointer, a button and a joystick look like from its Update, each frame.</summary>
    sealed class Watcher : Behaviour
    {
        public readonly List<string> Seen = new();
        public Joystick? Stick;
        public Button? Button;
        /// <summary>
        /// Counts up and is never reset, so "clicks 1" stays in the lines after the click.
        /// </summary>
        public int Clicks;

        protected internal override void Update()
        {
            var parts = new List<string>();
            if (Input.PointerDown) parts.Add("down");
            if (Input.PointerHeld) parts.Add("held");
            if (Input.PointerUp) parts.Add("up");
            if (Stick is { IsPressed: true }) parts.Add("stick");
            if (Clicks > 0) parts.Add($"clicks {Clicks}");
            // A frame with nothing to report still gives a line, its number, a colon and a space,
            // so the list has one entry per Update.
            Seen.Add($"{Time.FrameCount}: {string.Join(" ", parts)}");
        }
    }

    static (HeadlessHost host, Watcher first, Watcher last) Start(bool watchersFirst)
    {
        Watcher? first = null, last = null;
        var host = UiScene.Start(canvas =>
        {
            // Behaviours made before and after the UI: the order of creation must not matter.
            if (watchersFirst) first = new SceneObject("First").AddComponent<Watcher>();
            var area = RectTransform.Create("Stick", canvas.Transform);
            // The stick fills the whole canvas. The button, made after it, gets the presses at (0,
            // 600), while (0, -400) is left to the stick.
            area.Stretch();
            var stick = area.SceneObject.AddComponent<Joystick>();
            var image = UiScene.Box("Button", canvas.Transform, new Vector2(0, 600), new Vector2(300, 200));
            var button = image.SceneObject.AddComponent<Button>();
            if (!watchersFirst) first = new SceneObject("First").AddComponent<Watcher>();
            last = new SceneObject("Last").AddComponent<Watcher>();
            foreach (var w in new[] { first!, last })
            {
                w.Stick = stick;
                w.Button = button;
                // w is new in each round, so each watcher counts its own clicks.
                button.OnClick.AddListener(() => w.Clicks++);
            }
        });
        return (host, first!, last!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_before_a_frame_is_seen_by_every_update_of_that_frame(bool watchersFirst)
    {
        var (host, first, last) = Start(watchersFirst);
        host.Input.Press(3, UiScene.Screen(0, -400)).Release(6);
        host.Run(8);

        // The release arrives before Update too: frame 7 shows only "up", with the pointer and the
        // stick already let go.
        string[] expected = ["1: ", "2: ", "3: ", "4: down held stick", "5: held stick", "6: held stick", "7: up", "8: "];
        Assert.Equal(expected, first.Seen);
        Assert.Equal(expected, last.Seen);
    }

    [Fact]
    public void A_release_on_a_button_clicks_it_in_the_frame_of_the_release()
    {
        var (host, first, _) = Start(watchersFirst: true);
        host.Input.Press(2, UiScene.Screen(0, 600)).Release(5);
        host.Run(7);
        Assert.Equal(["1: ", "2: ", "3: down held", "4: held", "5: held", "6: up clicks 1", "7: clicks 1"], first.Seen);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_one_tap()
    {
        var (host, first, _) = Start(watchersFirst: true);
        host.Input.QuickTap(2, UiScene.Screen(0, 600));
        host.Run(4);
        // Down and up share one frame and "held" is missing, yet the button still counts a click.
        Assert.Equal(["1: ", "2: ", "3: down up clicks 1", "4: clicks 1"], first.Seen);
    }

    [Fact]
    public void Each_queued_event_keeps_its_position_so_the_stick_starts_where_the_pointer_went_down()
    {
        var (host, first, _) = Start(watchersFirst: true);
        var down = UiScene.Screen(0, -400);
        host.Run(2);
        // Down and straight on to the right before the next frame, then held still.
        Input.QueuePointer(PointerAction.Press, down);
        // Were both events reduced to the last position, the stick would start 30 pixels to the
        // right and point nowhere; the asserts below catch both.
        Input.QueuePointer(PointerAction.Move, down + new Vector2(30, 0));
        host.Step();

        var stick = first.Stick!;
        Assert.True(stick.IsPressed);
        Assert.Equal(Canvas.ScreenToCanvasPoint(down), new Vector2(stick.Background!.LocalPosition.X, stick.Background.LocalPosition.Y));
        Assert.True(stick.Direction.X > 0.2f, $"the stick points right at once, got {stick.Direction}");
        Assert.Equal("3: down held stick", first.Seen[^1]);
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_still_went_down()
    {
        var (host, _, _) = Start(watchersFirst: true);
        var seen = new List<(bool Down, bool Held)>();
        host.Input.QuickKey(2, Key.Escape);
        host.Run(4, _ => seen.Add((Input.GetKeyDown(Key.Escape), Input.GetKey(Key.Escape))));
        // GetKeyDown is true in frame 3 although GetKey already reads false, so the press is not
        // lost by looking only at the key's current state.
        Assert.Equal([(false, false), (false, false), (true, false), (false, false)], seen);
    }

    [Fact]
    public void A_polled_report_wins_over_queued_events_in_its_frame()
    {
        var (host, first, _) = Start(watchersFirst: true);
        Input.QueuePointer(PointerAction.Press, UiScene.Screen(0, 600));
        Input.QueuePointer(PointerAction.Release, UiScene.Screen(0, 600));
        // The report of a raised pointer displaces the queued press and release, so the frame
        // shows no down, no up and no click.
        Input.FeedPointer(false, Vector2.Zero, 0);
        host.Step();
        Assert.Equal("1: ", first.Seen[^1]);
    }
}
