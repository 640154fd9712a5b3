using RushLine.Engine.Mathematics;

namespace RushLine.UI;

/// <summary>How the flying "+" score labels travel into the running total.</summary>
[Serializable]
public sealed class ScoreUISettings
{
    /// <summary>Seconds for a label to fly to the total.</summary>
    public float FlyTime;

    /// <summary>Uniform scale a label reaches while flying.</summary>
    public float EndScale;

    /// <summary>Seconds of that scaling.</summary>
    public float ScaleTime;

    /// <summary>Easing of the flight.</summary>
    public AnimationCurve FlyProgressByDistance = null!;

    /// <summary>Easing of the scaling.</summary>
    public AnimationCurve ScaleByDistance = null!;

    /// <summary>Minimum spacing in seconds between a label and the previously shown one.</summary>
    public float DelayFromLast;

    /// <summary>
    /// Canvas units between labels launched in the same frame from about the same place: each is stacked above
    /// the last, so two gains read "+10" over "+10" instead of one "+1010".
    /// </summary>
    public float StackSpacing = 90f;

    /// <summary>Uniform scale that the total pulses to when a label arrives.</summary>
    public float LabelScale;

    /// <summary>Seconds of that pulse.</summary>
    public float LabelScaleTime;

    /// <summary>Easing of that pulse.</summary>
    public AnimationCurve LabelScaleCurve = null!;
}
