/*
 * Checks how a Joystick turns keys, a gamepad and a finger into one direction, on a headless host
 * that is stepped by hand. Start builds a canvas with a stretched stick, then a test scripts its
 * input against frame numbers and runs up to the frame it wants to look at. Frames count from 0,
 * so Run(3) is what it takes to process input scripted for frame 2. The radius is 100 canvas
 * units, which makes an offset of 50 read as 0.5.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.UI;

namespace RushLine.Tests.Engine.UI;

/// <summary>Keys and a gamepad steer the floating stick as a held stick; a new press's first twitch inside the dead zone does not turn it.</summary>
public class JoystickSteeringTests
{
    /// <summary>
    /// The build callback has run by the time UiScene.Start returns, so the captured stick is set
    /// when it is handed back. The dead zone is a share of the radius: 0.1 is 10 canvas units here.
    /// </summary>
    static (HeadlessHost Host, Joystick stick) Start(float deadZone = 0f)
    {
        Joystick? stick = null;
        var host = UiScene.Start(canvas =>
        {
            var area = RectTransform.Create("Joystick", canvas.Transform);
            area.Stretch();
            stick = area.SceneObject.AddComponent<Joystick>();
            stick.Radius = 100f;
            stick.DeadZone = deadZone;
        });
        return (host, stick!);
    }

    /// <summary>
    /// Down with A adds up to (-1, -1) and is scaled to length 1, hence -0.7071 on both axes. Left
    /// with Right cancels out, and the stick must then count as not pressed.
    /// </summary>
    public static TheoryData<Key[], float, float> Keys => new()
    {
        { [Key.Up], 0f, 1f },
        { [Key.W], 0f, 1f },
        { [Key.Left], -1f, 0f },
        { [Key.D], 1f, 0f },
        { [Key.Down, Key.A], -0.70710677f, -0.70710677f },
        { [Key.Left, Key.Right], 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Held_keys_steer_as_a_held_stick(Key[] keys, float x, float y)
    {
        var (h, stick) = Start();
        foreach (var k in keys) h.Input.Key(2, k);
        h.Run(3);
        bool steers = x != 0f || y != 0f;
        Assert.Equal(steers, stick.IsPressed);
        Assert.True(Vector2.Distance(new Vector2(x, y), stick.Direction) < 1e-4f, $"{stick.Direction}");
        Assert.False(stick.Background!.SceneObject.ActiveSelf);
        // The keys are down for frame 2 alone, so frame 3 has to let go of the stick.
        h.Run(1);
        Assert.False(stick.IsPressed);
    }

    [Theory]
    [InlineData(0.1f, 0.05f, false, 0f, 0f)]   // resting off-centre: no steering
    [InlineData(0.6f, 0f, true, 0.6f, 0f)]
    [InlineData(0f, -1f, true, 0f, -1f)]
    public void A_gamepad_stick_steers_beyond_its_rest(float sx, float sy, bool steers, float x, float y)
    {
        var (h, stick) = Start();
        h.Input.Pad(2, new PadState(new Vector2(sx, sy), false));
        h.Run(3);
        Assert.Equal(steers, stick.IsPressed);
        Assert.True(Vector2.Distance(new Vector2(x, y), stick.Direction) < 1e-4f, $"{stick.Direction}");
    }

    [Fact]
    public void Keys_hide_the_stick_under_a_held_finger_and_win_over_it()
    {
        var (h, stick) = Start();
        // The key covers frame 4 in the middle of a press that lasts from frame 2 to 6, so the
        // finger's direction must come back in frame 5 without a new press.
        h.Input.Press(2, UiScene.Screen(0, 0)).Move(3, UiScene.Screen(50, 0)).Key(4, Key.Up).Release(6);
        h.Run(4);
        Assert.True(stick.Background!.SceneObject.ActiveSelf);
        h.Run(1);
        Assert.Equal(new Vector2(0f, 1f), stick.Direction);
        Assert.False(stick.Background.SceneObject.ActiveSelf);
        h.Run(1);
        Assert.True(Vector2.Distance(new Vector2(0.5f, 0f), stick.Direction) < 1e-3f);
        Assert.True(stick.Background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_twitch_inside_the_dead_zone_keeps_the_direction_until_the_finger_leaves_it()
    {
        var (h, stick) = Start(deadZone: 0.1f);
        h.Input.Press(2, UiScene.Screen(0, 0))
            .Move(3, UiScene.Screen(-3, 0))      // a twitch backwards: ignored
            .Move(4, UiScene.Screen(30, 0))      // out of the dead zone: follows
            .Move(5, UiScene.Screen(2, 0));      // back near the middle: follows now
        h.Run(4);
        // Frame 3 is 3 units off the start, 0.03 of the radius and inside the dead zone of 0.1.
        // Frame 5 reads 0.02 and is followed, because frame 4 has already left the zone.
        Assert.Equal(Vector2.Zero, stick.Direction);
        h.Run(1);
        Assert.True(Vector2.Distance(new Vector2(0.3f, 0f), stick.Direction) < 1e-3f);
        h.Run(1);
        Assert.True(Vector2.Distance(new Vector2(0.02f, 0f), stick.Direction) < 1e-3f);
    }
}
