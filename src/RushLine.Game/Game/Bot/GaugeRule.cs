namespace RushLine.Game.Bot;

/// <summary>
/// Stops the aim gauge as a player does: it watches the drawn arrow swing and taps as it passes the middle,
/// where the throw is strongest. Each gauge gets one timing error of the bot's skill, so a good player's
/// throws spread over a few zones and a poor one's over many.
/// </summary>
public sealed class GaugeRule : IBotRule
{
    readonly TapTiming timing;
    bool watching;
    float lastAngle, error;

    public GaugeRule(BotSettings settings) => timing = new TapTiming(settings, TapTiming.GaugeStream);

    /// <summary>The timing error of the gauge on the screen, in seconds.</summary>
    public float Error => error;

    public bool Act(BotView view, BotFinger finger)
    {
        if (!view.GaugeShown)
        {
            watching = false;
            return false;
        }
        float angle = view.GaugeAngle;
        if (!watching)
        {
            // The first look only shows where the arrow is; its motion shows on the next.
            watching = true;
            lastAngle = angle;
            error = timing.NextError();
            return true;
        }
        float step = angle - lastAngle;
        lastAngle = angle;
        if (MathF.Abs(step) < 1e-4f) return true;
        // How far the arrow is past the middle along its way, in frames of its own motion; the tap lands
        // with the next frame, so the moment comes half a frame before the crossing.
        float past = angle * MathF.Sign(step) / MathF.Abs(step);
        float aim = error / view.FrameTime - 0.5f;
        if (past >= aim) finger.Tap(finger.Position);
        return true;
    }
}
