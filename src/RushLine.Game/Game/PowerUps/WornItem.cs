using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Game.Running;
using RushLine.Meta;

namespace RushLine.Game.PowerUps;

/// <summary>Puts a power-up's worn item (boots, armour) on a character, glued to his skeleton by bone name.</summary>
public static class WornItem
{
    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="slot"/>, its bones following the
    /// character's. An item that cannot follow the skeleton (no syncer, no slot) is logged and left off, so
    /// the effect itself and the other characters and power-ups still apply. Returns the item worn, or null.
    /// </summary>
    public static SceneObject? PutOn(SceneObject? template, Transform? slot, Character character)
    {
        if (template is null)
        {
            Log.Error($"{character}: a power-up's worn item has no template; nothing is put on");
            return null;
        }
        if (!slot.IsAlive())
        {
            Log.Error($"{character}: has no slot for '{template.Name}'; it is not put on");
            return null;
        }
        if (template.GetComponent<SkinElementSyncer>() is null)
        {
            Log.Error($"{character}: the worn item '{template.Name}' has no {nameof(SkinElementSyncer)}, so it cannot follow the skeleton; it is not put on");
            return null;
        }
        var item = EngineObject.Instantiate(template, slot);
        item.GetComponent<SkinElementSyncer>()!.Set(character.BonesRoot);
        item.Transform.LocalPosition = template.Transform.Position;
        item.Transform.LocalRotation = template.Transform.Rotation;
        return item;
    }
}
