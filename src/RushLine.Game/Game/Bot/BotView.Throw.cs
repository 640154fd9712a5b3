using System.Numerics;

namespace RushLine.Game.Bot;

/// <summary>What the bot sees of the final throw: the aim gauge's arrow as drawn, and the ball in flight.</summary>
public sealed partial class BotView
{
    /// <summary>True while the aim gauge is on the screen.</summary>
    public bool GaugeShown;

    /// <summary>The arrow's tilt from the gauge's middle as drawn, in degrees (negative to one side).</summary>
    public float GaugeAngle;

    /// <summary>The tilt of the gauge's ends, in degrees.</summary>
    public float GaugeMaxAngle = 1f;

    /// <summary>Real seconds between the last two frames shown.</summary>
    public float FrameTime = 1f / 35f;

    /// <summary>True while the thrown ball is in the air.</summary>
    public bool BallInFlight;

    /// <summary>Where the thrown ball is.</summary>
    public Vector3 FlyingBall;
}
