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

    /// <summary>How far from the middle of the field (world X) the carrier may go; the running track lies beyond. Set in the scene.</summary>
    public float FieldHalfWidth = float.PositiveInfinity;

    Joystick joystick => GameRoot.Instance.Joystick;

    protected override void Update()
    {
        if (Player is null) return;
        var stick = joystick;
        if (stick.IsPressed) direction = new Vector3(stick.Direction.X, stick.Direction.Y, 0f);
        if (direction is { } d) Player.Move(KeptOnField(Player.Transform.Position.X, new Vector3(d.X, 0f, d.Y), FieldHalfWidth), 1f);
    }

    /// <summary>
    /// At the side line the carrier runs on along it: the part of <paramref name="move"/> that would take him
    /// further out is dropped (with nothing left he runs straight down-field).
    /// </summary>
    public static Vector3 KeptOnField(float x, Vector3 move, float halfWidth)
    {
        bool outward = MathF.Abs(x) >= halfWidth && MathF.Sign(move.X) == MathF.Sign(x);
        return outward ? move with { X = 0f } : move;
    }
}
