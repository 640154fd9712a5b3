using RushLine.Engine.Assets;
using RushLine.Engine.Mathematics;

namespace RushLine.Core.Util;

/// <summary>A curve with a duration, used as the easing of button animations.</summary>
public sealed class AnimationCurveAsset : SettingsAsset
{
    [SavedField] AnimationCurve _curve = AnimationCurve.Linear(0, 0, 1, 1);
    [SavedField] float _duration = 0.2f;

    public AnimationCurve Curve => _curve;
    public float Duration => _duration;
}
