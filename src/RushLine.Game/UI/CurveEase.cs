using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;

namespace RushLine.UI;

/// <summary>Eases a tween by an authored curve; a curve left out of the settings keeps the default easing.</summary>
static class CurveEase
{
    public static T SetEaseBy<T>(this T tween, AnimationCurve? curve) where T : Tween =>
        curve is null ? tween : tween.SetEase(curve);
}
