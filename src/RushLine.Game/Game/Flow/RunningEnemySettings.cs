using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Game.Flow;

/// <summary>How the chasing enemies run, aim ahead of the carrier and jump at him from behind.</summary>
[Serializable]
public sealed class RunningEnemySettings
{
    /// <summary>Base running speed in units per second; an enemy's own bonus is added and the sum floored at 0.</summary>
    public float MoveSpeed = 10;

    /// <summary>How far ahead of the carrier, along his facing, an enemy in front aims.</summary>
    public float InterceptDistance = 2;

    /// <summary>Distance to that aim point below which the enemy stops aiming ahead.</summary>
    public float InterceptRadius = 3;

    /// <summary>Horizontal distance at which an enemy behind the carrier jumps at him.</summary>
    public float JumpFromBackDistance = 2;

    /// <summary>Duration of that jump, in seconds.</summary>
    public float JumpTime = 0.25f;

    /// <summary>Landing point of the jump relative to the carrier, in the carrier's own axes.</summary>
    public Vector3 JumpTargetOffset;

    /// <summary>Fraction of the jump distance covered by elapsed fraction of <see cref="JumpTime"/>, clamped to [0, 1].</summary>
    public AnimationCurve JumpSpeedByProgress = null!;
}
