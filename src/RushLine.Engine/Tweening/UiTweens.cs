/*
 * Extension methods that start tweens on UI elements. Each pairs its element with a getter and a
 * setter in a TweenAccess and passes that to a pooled tweener, which joins the running tweens at
 * once. The start value is not read here but later, in the tweener's Begin. The lambdas are static
 * and get the element as an argument, so they capture nothing and must cast it back. The element
 * is also the tween's target, so killing by target finds it.
 */
using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;

namespace RushLine.Engine.Tweening;

/// <summary>Tweens of UI elements; each tween's target is the element tweened.</summary>
public static class UiTweens
{
    public static Tween MoveAnchoredTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        Tweens.Value<Vector2Tweener, Vector2>(TweenAccess<Vector2>.Of(rect, static r => ((RectTransform)r).AnchoredPosition, static (r, v) => ((RectTransform)r).AnchoredPosition = v), anchoredPosition, duration, rect);

    /// <summary>
    /// Each write keeps the Y of that moment, so an X tween and a Y tween can run together on one
    /// element.
    /// </summary>
    public static Tween MoveAnchoredXTo(this RectTransform rect, float x, float duration) =>
        Tweens.Value<FloatTweener, float>(TweenAccess<float>.Of(rect, static r => ((RectTransform)r).AnchoredPosition.X, static (r, v) =>
        {
            var rt = (RectTransform)r;
            rt.AnchoredPosition = rt.AnchoredPosition with { X = v };
        }), x, duration, rect);

    public static Tween MoveAnchoredYTo(this RectTransform rect, float y, float duration) =>
        Tweens.Value<FloatTweener, float>(TweenAccess<float>.Of(rect, static r => ((RectTransform)r).AnchoredPosition.Y, static (r, v) =>
        {
            var rt = (RectTransform)r;
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = v };
        }), y, duration, rect);

    public static Tween SizeTo(this RectTransform rect, Vector2 size, float duration) =>
        Tweens.Value<Vector2Tweener, Vector2>(TweenAccess<Vector2>.Of(rect, static r => ((RectTransform)r).Size, static (r, v) => ((RectTransform)r).Size = v), size, duration, rect);

    /// <summary>Tweens the colour of an image, a label or particles, alpha included.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.Value<ColorTweener, Color>(GraphicColor(graphic), color, duration, graphic);

    /// <summary>Runs the colour along a gradient from its time 0 to its time 1.</summary>
    public static Tween ColorAlong(this Graphic graphic, Gradient gradient, float duration)
    {
        // Checked before renting, because a rented body is already among the running tweens and a
        // throw after that would leave it there without a gradient.
        ArgumentNullException.ThrowIfNull(gradient);
        var body = Tweens.Rent<GradientTweener>(duration);
        body.Init(GraphicColor(graphic), gradient);
        // Without a target the tween would end with its scene rather than with the graphic, and
        // Tweens.Kill(graphic) would miss it.
        body.target = graphic;
        return new Tween(body);
    }

    /// <summary>Tweens only the colour's alpha.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.Value<FloatTweener, float>(TweenAccess<float>.Of(graphic, static g => ((Graphic)g).Color.A, static (g, a) =>
        {
            var graphic = (Graphic)g;
            // Red, green and blue are read afresh at each write, so colour changes made during the
            // fade survive.
            graphic.Color = graphic.Color.WithAlpha(a);
        }), alpha, duration, graphic);

    /// <summary>
    /// The group's Alpha setter clamps to 0..1, so an ease that overshoots to 1.1 shows as 1.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.Value<FloatTweener, float>(TweenAccess<float>.Of(group, static g => ((CanvasGroup)g).Alpha, static (g, a) => ((CanvasGroup)g).Alpha = a), alpha, duration, group);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tweens.Value<FloatTweener, float>(TweenAccess<float>.Of(image, static i => ((Image)i).FillAmount, static (i, v) => ((Image)i).FillAmount = v), amount, duration, image);

    static TweenAccess<Color> GraphicColor(Graphic graphic) =>
        TweenAccess<Color>.Of(graphic, static g => ((Graphic)g).Color, static (g, c) => ((Graphic)g).Color = c);
}
