using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>What a button's animations scale: the rect transform of the button's target graphic (its own graphic when none is set).</summary>
static class SelectableTarget
{
    public static RectTransform Of(Component owner, Button? button)
    {
        var graphic = button?.TargetGraphic ?? owner.GetComponent<Graphic>();
        return graphic?.RectTransform ?? (RectTransform)owner.Transform;
    }
}
