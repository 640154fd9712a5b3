using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.Game.Flow;

namespace RushLine.UI;

/// <summary>
/// Keeps the level's on-screen stick out of sight while this object is shown: the aim gauge sits where the
/// thumb rests, and a stick under it would cover the bands. The stick still steers meanwhile.
/// </summary>
public sealed class HidesStickWhileShown : Behaviour
{
    static Joystick? Stick => GameRoot.HasInstance && GameRoot.Instance.Joystick.IsAlive() ? GameRoot.Instance.Joystick : null;

    protected override void OnEnable()
    {
        if (Stick is { } stick) stick.StickHidden = true;
    }

    protected override void OnDisable()
    {
        if (Stick is { } stick) stick.StickHidden = false;
    }
}
