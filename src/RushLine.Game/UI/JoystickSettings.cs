namespace RushLine.UI;

/// <summary>How the floating joystick answers the finger.</summary>
public sealed class JoystickSettings
{
    /// <summary>
    /// How far the finger must slide from where it pressed before the carrier turns, as a share of the stick's
    /// reach; inside it he keeps his direction, so a twitch on a new press does not turn him round.
    /// </summary>
    public float DeadZone = 0.08f;
}
