using Lumo.Core.Levels;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace Lumo.Visual;

/// <summary>Something the player picks up by tapping it (its collider on the pick-up layer).</summary>
public class IPickUpAbleItem : Behaviour
{
    public virtual bool PickUp()
    {
        Log.Info("Picked Up");
        return true;
    }

    /// <summary>Picks the item up; <paramref name="type"/> says what was picked, <see cref="Temp.None"/> when nothing was.</summary>
    public virtual bool CheckPicked(out Temp type)
    {
        bool picked = PickUp();
        type = picked ? Temp.Something : Temp.None;
        return picked;
    }
}
