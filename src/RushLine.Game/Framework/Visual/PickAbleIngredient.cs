using Lumo.Animations;

namespace Lumo.Visual;

/// <summary>A pick-up that plays its tween sequence when picked.</summary>
public class PickAbleIngredient : IPickUpAbleItem
{
    public TweenAppendSequence? _animator;

    public override bool PickUp()
    {
        base.PickUp();
        _animator?.FillFields();
        return true;
    }
}
