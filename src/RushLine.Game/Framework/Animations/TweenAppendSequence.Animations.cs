using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;

namespace Lumo.Animations;

public sealed partial class TweenAppendSequence
{
    /// <summary>One tween of the component: what it changes, to what, how fast and how often.</summary>
    [Serializable]
    public sealed class Animations
    {
        public AnimTypes animType;
        public Ease Ease = EaseFunctions.Default;
        /// <summary>The end value: a scale, a local (or anchored) position, or Euler angles.</summary>
        public Vector3 changeVector;
        public float duration;
        public float delay;
        public LoopType loopType;
        public int loopsAmoungt = 1;
        public Color startColor = Color.White;
        public Color endColor = Color.White;
    }
}
