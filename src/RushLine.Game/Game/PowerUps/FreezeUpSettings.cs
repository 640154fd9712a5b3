using RushLine.Engine.Core;

namespace RushLine.Game.PowerUps;

/// <summary>The freeze power-up, which slows the enemies; it is never offered on the roulette, so it has no card.</summary>
[Serializable]
public sealed class FreezeUpSettings
{
    /// <summary>Replaces each enemy's speed bonus.</summary>
    public float AdditionalSpeed;

    /// <summary>Shown over each frozen enemy.</summary>
    public SceneObject VfxOverEnemy = null!;

    /// <summary>Seconds the frozen field is shown.</summary>
    public float FieldFreezeTime;
}
