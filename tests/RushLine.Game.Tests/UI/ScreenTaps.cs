using System.Numerics;
using RushLine.Engine.Hosting;
using RushLine.Game.Bot;

namespace RushLine.Tests.UI;

/// <summary>Taps on-screen buttons by caption with the scripted pointer, as a player would: wait until it is shown, press, lift.</summary>
public static class ScreenTaps
{
    /// <summary>
    /// Runs until the button captioned <paramref name="caption"/> can be tapped, then scripts a fresh tap on it:
    /// a finger still down is lifted in the next frame, pressed on the button in the one after and lifted (the click) in the third.
    /// </summary>
    public static Vector2 TapWhenShown(this HeadlessHost host, string caption, int maxFrames = 400)
    {
        var point = Vector2.Zero;
        Assert.True(host.RunUntil(() => ScreenButtons.TryFind(caption, out point), maxFrames), $"no '{caption}' button came up to tap");
        host.Input.Release(host.Frame).Tap(host.Frame + 1, point);
        return point;
    }

    /// <summary>Taps a point and plays the frames of the tap: lifted, pressed, lifted.</summary>
    public static void TapAt(this HeadlessHost host, Vector2 point)
    {
        host.Input.Release(host.Frame).Tap(host.Frame + 1, point);
        host.Run(3);
    }

    public static bool Shows(string caption) => ScreenButtons.TryFind(caption, out _);
}
