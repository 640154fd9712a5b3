namespace RushLine.Engine.Mathematics;

/// <summary>
/// How a tween's progress maps onto its values. "In" starts slowly, "Out" ends slowly, "InOut" does both.
/// <see cref="EaseFunctions.Default"/> is the easing used wherever none is chosen.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
