using System.Numerics;

namespace RushLine.Game.Bot;

/// <summary>
/// The bot's one finger on the screen, in screen pixels with the origin at the bottom-left. It does only what
/// a finger can: press somewhere, slide while down, lift, or tap (down for one frame, up the next).
/// </summary>
public sealed class BotFinger
{
    bool liftNextFrame;

    public bool Held { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>Frames the finger has been down, counting the frame it went down as 1; 0 while up.</summary>
    public int HeldFrames { get; private set; }

    /// <summary>True while a tap is under way; the finger lifts on its own next frame.</summary>
    public bool IsTapping => liftNextFrame;

    /// <summary>Puts the finger down at <paramref name="at"/>, or slides it there when it is already down.</summary>
    public void Hold(Vector2 at)
    {
        if (!Held) HeldFrames = 0;
        Held = true;
        Position = at;
    }

    public void Release()
    {
        Held = false;
        liftNextFrame = false;
    }

    /// <summary>
    /// A press at <paramref name="at"/> that lifts next frame. A finger that is down lifts first, so a tap is
    /// always a fresh press; the call then returns false and the tap is to be asked for again.
    /// </summary>
    public bool Tap(Vector2 at)
    {
        if (Held)
        {
            Release();
            return false;
        }
        Hold(at);
        liftNextFrame = true;
        return true;
    }

    /// <summary>Called by the bot before the rules: ends a tap begun last frame. True when it did (the frame is taken).</summary>
    internal bool FinishTap()
    {
        if (!liftNextFrame) return false;
        Release();
        return true;
    }

    /// <summary>Called by the bot after the rules, once the frame's finger is settled.</summary>
    internal void Count() => HeldFrames = Held ? HeldFrames + 1 : 0;
}
