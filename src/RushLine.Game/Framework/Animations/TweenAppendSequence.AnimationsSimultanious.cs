using System.Numerics;

namespace Lumo.Animations;

public sealed partial class TweenAppendSequence
{
    /// <summary>A group of tweens played together, from a start scale when one is given.</summary>
    [Serializable]
    public sealed class AnimationsSimultanious
    {
        public List<Animations> animationsSimultanious = new();
        public Vector3 startScale;
    }
}
