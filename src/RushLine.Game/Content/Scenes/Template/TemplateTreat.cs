using Lumo.Core.Levels;
using Lumo.PlayerStats;
using Lumo.Visual;

namespace RushLine.Content.Scenes.Template;

/// <summary>A gem of the template game: tapped once, it pops with a sound and a shower of coins and pays its coins.</summary>
public sealed class TemplateTreat : PickAbleIngredient, IResetable
{
    public string _clip = "coin";
    public VFXController? _vfx;
    public VFXTypes _effect = VFXTypes.coinShower;
    public int _coins = 10;

    [NonSerialized] bool picked;

    public bool IsPicked => picked;

    public override bool PickUp()
    {
        if (picked) return false;
        picked = true;
        base.PickUp();
        var at = Transform.Position;
        if (SoundManager.HasInstance) SoundManager.Instance.PlaySound(_clip, false);
        _vfx?.SetVFX(at, _effect);
        PlayerStatistics.AddMoney(_coins, at);
        return true;
    }

    public void ResetObj()
    {
        picked = false;
        _animator?.StopAnim();
    }
}
