/*
 * Selects which tween an entry builds; any value but scale, movement or rotation tweens colour.
 */
namespace Lumo.Animations;

public sealed partial class TweenAppendSequence
{
    public enum AnimTypes
    {
        scale = 0,
        movement = 1,
        color = 2,
        rotation = 3,
    }
}
