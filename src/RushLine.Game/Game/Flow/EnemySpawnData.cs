using System.Numerics;

namespace RushLine.Game.Flow;

/// <summary>Where one opponent of a level starts, and which enemy template he is.</summary>
[Serializable]
public sealed class EnemySpawnData
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>Yaw about the vertical axis, in degrees.</summary>
    public float Rotation;

    /// <summary>Index into <see cref="LevelSettings.EnemyTemplates"/>.</summary>
    public int TemplateId;
}
