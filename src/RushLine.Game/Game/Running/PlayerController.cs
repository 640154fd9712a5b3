using System.Numerics;
using RushLine.Core.Util;
using RushLine.Engine.UI;
using RushLine.Game.Flow;

namespace RushLine.Game.Running;

/// <summary>Steers the carrier with the on-screen joystick; he keeps the last direction after the finger leaves it.</summary>
public sealed class PlayerController : SceneSingleton<PlayerController>
{
    /// <summary>The carrier the joystick steers now, or null.</summary>
    public Player? Player { get; set; }

    /// <summary>The last joystick direction: its x in X and its y in Y.</summary>
    public Vector3? direction;

    Joystick joystick => GameRoot.Instance.Joystick;

    protected override void Update()
    {
        if (Player is null) return;
        var stick = joystick;
        if (stick.IsPressed) direction = new Vector3(stick.Direction.X, stick.Direction.Y, 0f);
        if (direction is { } d) Player.Move(new Vector3(d.X, 0f, d.Y), 1f);
    }
}
