using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>
/// Keeps the on-screen stick out of sight while this object is shown: the aim gauge sits where the thumb
/// rests, and a stick under it would cover the bands. The stick still steers meanwhile.
/// </summary>
public sealed class HidesStickWhileShown : Behaviour
{
    /// <summary>The stick to hide; set in the scene.</summary>
    public Joystick? Joystick;

    protected override void OnEnable()
    {
        if (Joystick.IsAlive()) Joystick!.StickHidden = true;
    }

    protected override void OnDisable()
    {
        if (Joystick.IsAlive()) Joystick!.StickHidden = false;
    }
}
