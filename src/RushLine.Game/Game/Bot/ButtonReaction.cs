using System.Numerics;

namespace RushLine.Game.Bot;

/// <summary>
/// A person's reaction to a button: it is tapped once the same caption has been in sight for
/// <see cref="BotSettings.ButtonReactionFrames"/> frames, and a new caption starts the wait again.
/// </summary>
public sealed class ButtonReaction
{
    readonly BotSettings settings;
    string? seen;
    int seenFrames;

    public ButtonReaction(BotSettings settings) => this.settings = settings;

    /// <summary>Nothing is in sight: the next caption is waited for afresh.</summary>
    public void Forget() => seen = null;

    /// <summary>Counts one more frame with <paramref name="caption"/> in sight at <paramref name="point"/>; true when the finger tapped it now.</summary>
    public bool TapWhenReady(string caption, Vector2 point, BotFinger finger)
    {
        if (caption != seen)
        {
            seen = caption;
            seenFrames = 0;
        }
        if (++seenFrames < settings.ButtonReactionFrames || !finger.Tap(point)) return false;
        seen = null;
        return true;
    }
}
