using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

/// <summary>
/// Slows every enemy of the level and frosts the field. It has no card or icon, so the roulette never
/// offers it; a level can still be given it.
/// </summary>
public sealed class FreezeUp : PowerUp
{
    public FreezeUpSettings freezeSettings => GameSettings.Instance!.FreezeUpSettings;

    public override void Apply()
    {
        var s = freezeSettings;
        var root = GameRoot.Instance;
        foreach (var enemy in root.Enemies)
        {
            enemy.SpeedBonus = s.AdditionalSpeed;
            if (s.VfxOverEnemy is not null)
                EngineObject.Instantiate(s.VfxOverEnemy, enemy.Position + s.VfxOverEnemy.Transform.Position, Quaternion.Identity);
            if (root.FieldFreezeEffect.IsAlive()) root.FieldFreezeEffect.SetActive(true);
        }
    }
}
