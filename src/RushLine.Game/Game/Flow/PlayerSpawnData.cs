using System.Numerics;

namespace RushLine.Game.Flow;

/// <summary>Where one character of the player's side starts.</summary>
[Serializable]
public sealed class PlayerSpawnData
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>Yaw about the vertical axis, in degrees.</summary>
    public float Rotation;
}
