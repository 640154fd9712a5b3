using RushLine.Engine.Core;
using RushLine.Game.Running;

namespace RushLine.Game.Flow;

/// <summary>The levels in play and the templates a level is built from.</summary>
[Serializable]
public sealed class LevelSettings
{
    /// <summary>The ordered list of levels in play.</summary>
    public LevelsSettings Current = null!;

    /// <summary>The ball carrier.</summary>
    public Player PlayerTemplate = null!;

    /// <summary>A team-mate.</summary>
    public Ally AllyTemplate = null!;

    /// <summary>The opponents; a spawn entry picks one by index.</summary>
    public List<Enemy> EnemyTemplates = [];

    /// <summary>The ball; its root's position and rotation are also the ball's placement in the carrier's hand.</summary>
    public Ball BallTemplate = null!;

    /// <summary>Shown when the carrier is hit.</summary>
    public SceneObject HitVfxTemplate = null!;

    /// <summary>Shown at a revive.</summary>
    public SceneObject ResurrectVfxTemplate = null!;

    /// <summary>Shown when roulette power-ups are received.</summary>
    public SceneObject PowerUpReceiveVfxTemplate = null!;
}
