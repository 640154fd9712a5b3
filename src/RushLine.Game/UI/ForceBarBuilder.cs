using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static RushLine.UI.HudParts;

namespace RushLine.UI;

/// <summary>
/// Builds the force bar near the top of the screen: a coloured track with tick marks and a sliding shoe that
/// turns to fire in power mode, a glow behind it while boosting. It starts switched off.
/// </summary>
public static class ForceBarBuilder
{
    const float Width = 700f, Height = 46f;

    public static ForceBar Build(Transform canvas)
    {
        var root = Rect("Force Bar", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -365f), new Vector2(Width, Height));
        var glow = Image("Boost Glow", root, Vector2.Zero, new Vector2(Width + 260f, 260f), Sprite.Glow, Color.FromHex("#FF9F43").WithAlpha(0.8f));
        Image("Track", root, Vector2.Zero, new Vector2(Width + 28f, Height + 28f), Sprite.RoundedRectangle(37f), Ink.WithAlpha(0.7f));
        var fill = Image("Fill", root, Vector2.Zero, new Vector2(Width, Height), Sprite.RoundedRectangle(23f), Color.White);
        Image("Fill Shine", fill.RectTransform, new Vector2(0f, Height * 0.22f), new Vector2(Width - 24f, Height * 0.3f), Sprite.RoundedRectangle(7f), Color.White.WithAlpha(0.25f));

        var separators = Rect("Separators", root, new Vector2(0.5f), Vector2.Zero, new Vector2(Width, Height));
        var tick = Rect("Separator", separators, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(6f, Height));
        tick.Pivot = new Vector2(0.5f);
        var tickImage = tick.SceneObject.AddComponent<Image>();
        tickImage.Sprite = Sprite.Rectangle;
        tickImage.Color = Ink.WithAlpha(0.45f);
        tickImage.RaycastTarget = false;
        tick.SceneObject.SetActive(false);

        // The frame is as wide as the bar; its right edge is the marker, so sliding it left by the missing share shows the speed.
        var border = Rect("Pointer Border", root, new Vector2(0.5f), Vector2.Zero, new Vector2(Width, Height));
        var pointer = Rect("Pointer", border, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(14f, Height + 30f));
        pointer.Pivot = new Vector2(0.5f);
        var marker = pointer.SceneObject.AddComponent<Image>();
        marker.Sprite = Sprite.RoundedRectangle(9f);
        marker.Color = Color.White;
        marker.RaycastTarget = false;
        var indicator = Image("Indicator", pointer, new Vector2(0f, 4f), new Vector2(104f), null, Color.White);

        var bar = root.SceneObject.AddComponent<ForceBar>();
        bar.fillImage = fill;
        bar.pointer = pointer;
        bar.pointerBorder = border;
        bar.separatorsContainer = separators;
        bar.separatorTemplate = tick;
        bar.NormalIndicator = Sprite.FromFile("icons/running-shoe");
        bar.BoostIndicator = Sprite.FromFile("icons/fire");
        bar.Indicator = indicator;
        bar.BoostVfx = glow.SceneObject;
        bar.NormalColor = Color.FromHex("#3EC1F3");
        bar.BoostColor = Color.FromHex("#FF9F43");
        bar.multiplier = 0.5f;
        indicator.Sprite = bar.NormalIndicator;
        glow.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        return bar;
    }
}
