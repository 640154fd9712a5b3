using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace Menu;

/// <summary>A progress bar made by sliding its fill: at 0 the fill sits a whole width to the left, at 1 in place.</summary>
public sealed class SoftSlider : Behaviour
{
    public float value;

    /// <summary>The fill, under a mask the size of the bar.</summary>
    public RectTransform target = null!;

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            var p = target.LocalPosition;
            target.LocalPosition = new Vector3(-(1f - v) * target.Size.X, p.Y, p.Z);
            // Our canvas has no clipping masks: the fill's image keeps only its part inside the bar, its right
            // share of the same size as the value.
            if (target.SceneObject.GetComponent<Image>() is { FillMethod: FillMethod.Horizontal } fill) fill.FillAmount = v;
            this.value = v;
        }
    }
}
