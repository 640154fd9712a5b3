using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Stress;

/// <summary>
/// A random hand on the pointer and the keyboard: presses, drags and releases anywhere on (and just off)
/// the screen, taps of one frame, long holds, and now and then a key.
/// </summary>
sealed class FuzzInput(Random random) : IInputSource
{
    static readonly Key[] keys = Enum.GetValues<Key>();
    bool held;
    Vector2 position;

    public void BeforeFrame()
    {
        // Switch the finger on about one frame in eight, so holds and taps of every length occur.
        if (random.Next(8) == 0) held = !held;
        if (random.Next(4) == 0) position = RandomPoint();
        else position += new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 80f;
        Input.FeedPointer(held, position, held ? 1 + random.Next(2) : 0);
        if (random.Next(16) == 0) Input.FeedKey(keys[random.Next(keys.Length)]);
    }

    Vector2 RandomPoint()
    {
        var screen = new Vector2(Platform.ScreenWidth, Platform.ScreenHeight);
        return new Vector2(random.NextSingle() * 1.1f - 0.05f, random.NextSingle() * 1.1f - 0.05f) * screen;
    }
}
