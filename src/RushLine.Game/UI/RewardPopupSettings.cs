using RushLine.Engine.Mathematics;

namespace RushLine.UI;

/// <summary>The staggered growth of the reward popup's title, coin and amount.</summary>
[Serializable]
public sealed class RewardPopupSettings
{
    /// <summary>Seconds for each element to grow from nothing.</summary>
    public float scaleTime = 0.35f;

    public AnimationCurve scaleCurve = AnimationCurve.Linear(0, 0, 1, 1);

    /// <summary>Seconds between the title, the icon and the amount.</summary>
    public float delayBetweenElements = 0.15f;
}
