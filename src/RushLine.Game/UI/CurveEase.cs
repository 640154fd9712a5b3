using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;

namespace RushLine.UI;

/// <summary>The older name of <see cref="TweenSettings.SetEase{T}(T, AnimationCurve?)"/>, which takes a curve left out of the settings itself.</summary>
static class CurveEase
{
    public static T SetEaseBy<T>(this T tween, AnimationCurve? curve) where T : Tween => tween.SetEase(curve);
}
