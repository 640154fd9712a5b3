using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;

namespace RushLine.Engine.Tweening;

/// <summary>Tweens of UI elements; each tween's target is the element tweened.</summary>
public static class UiTweens
{
    public static Tween MoveAnchoredTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        new Vector2Tweener(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, anchoredPosition, duration).SetTarget(rect);

    public static Tween MoveAnchoredXTo(this RectTransform rect, float x, float duration) =>
        new FloatTweener(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration).SetTarget(rect);

    public static Tween MoveAnchoredYTo(this RectTransform rect, float y, float duration) =>
        new FloatTweener(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration).SetTarget(rect);

    public static Tween SizeTo(this RectTransform rect, Vector2 size, float duration) =>
        new Vector2Tweener(() => rect.Size, v => rect.Size = v, size, duration).SetTarget(rect);

    /// <summary>Tweens the colour of an image, a label or particles, alpha included.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        new ColorTweener(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);

    /// <summary>Runs the colour along a gradient from its time 0 to its time 1.</summary>
    public static Tween ColorAlong(this Graphic graphic, Gradient gradient, float duration)
    {
        ArgumentNullException.ThrowIfNull(gradient);
        return new GradientTweener(c => graphic.Color = c, gradient, duration).SetTarget(graphic);
    }

    /// <summary>Tweens only the colour's alpha.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        new FloatTweener(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration).SetTarget(graphic);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        new FloatTweener(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        new FloatTweener(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image);
}
