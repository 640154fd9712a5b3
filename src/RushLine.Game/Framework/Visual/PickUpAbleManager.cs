using Lumo.Core.Levels;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;

namespace Lumo.Visual;

/// <summary>Turns taps into pick-ups: every pick-up item under the pointer on the pick-up layer is picked, nearest first.</summary>
public sealed class PickUpAbleManager : Behaviour
{
    public const int PickUpLayer = 8;
    public const int PickUpMask = 1 << PickUpLayer;
    public const float RayLength = 1000f;

    public event Action<Temp> OnIngredientClick = delegate { };

    public Camera? _camera;

    protected override void Update()
    {
        if (!Input.PointerDown || _camera is null) return;
        var ray = _camera.ScreenPointToRay(Input.PointerPosition);
        foreach (var hit in Physics.RaycastAll(ray, RayLength, PickUpMask))
        {
            var item = hit.Transform.GetComponent<IPickUpAbleItem>();
            if (item is not null && item.CheckPicked(out var type)) OnIngredientClick(type);
        }
    }
}
