using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;
using RushLine.Engine.Tweening;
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
            ShowFrost(root.FieldFreezeEffect, s.FieldFreezeTime);
        }
    }

    /// <summary>The frost creeps over the field: from clear to its own opacity in <paramref name="seconds"/>.</summary>
    static void ShowFrost(SceneObject frost, float seconds)
    {
        if (!frost.IsAlive() || frost.ActiveSelf) return;
        frost.SetActive(true);
        if (seconds <= 0f) return;
        foreach (var renderer in frost.GetComponentsInChildren<MeshRenderer>())
            foreach (var material in renderer.Materials)
            {
                float alpha = material.Color.A;
                material.Color = material.Color.WithAlpha(0f);
                Tweens.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), alpha, seconds).SetTarget(material);
            }
    }
}
