using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Game.Qte;
using static RushLine.UI.HudParts;

namespace RushLine.UI;

/// <summary>
/// Builds the aim gauge in the lower half of the screen: a fan of coloured bands (green in the middle where the
/// throw is strongest, red at the extremes), a needle that swings over it and a hint. It starts switched off.
/// </summary>
public static class GaugeBuilder
{
    const float Radius = 300f;

    /// <summary>The bands from the outside in: colour and share of the swing.</summary>
    static readonly (string name, string color, float share)[] bands =
    [
        ("Band Red", "#E8383B", 1f),
        ("Band Orange", "#F2702A", 0.7f),
        ("Band Yellow", "#F7CF22", 0.42f),
        ("Band Green", "#3DBE4A", 0.16f),
    ];

    public static GaugeController Build(Transform canvas)
    {
        var root = Rect("Gauge", canvas, new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(2f * Radius + 60f, Radius + 60f));
        var hub = Rect("Hub", root, new Vector2(0.5f, 0f), new Vector2(0f, 30f), Vector2.Zero);

        var rim = Fan(hub, "Rim", Radius + 16f, Ink.WithAlpha(0.75f));
        var fans = new List<Image> { rim };
        foreach (var (name, color, _) in bands) fans.Add(Fan(hub, name, Radius, Color.FromHex(color)));

        // The arrow swings about its own X axis. Its holder is turned a quarter about Y and the needle turned
        // back, so that swing shows on the flat screen as a turn about the hub.
        var axis = Rect("Arrow Axis", hub, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        axis.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var arrow = Rect("Arrow", axis, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var needle = Rect("Needle", arrow, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        needle.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        Needle(needle, "Needle Outline", new Vector2(34f, Radius + 24f), Ink);
        Needle(needle, "Needle Face", new Vector2(18f, Radius + 6f), Color.White);
        Image("Hub Cap", hub, Vector2.Zero, new Vector2(70f), Sprite.Circle, Ink);
        Image("Hub Dot", hub, Vector2.Zero, new Vector2(42f), Sprite.Circle, Color.White);
        // Under the fan, clear of the carrier above it.
        Label("Hint", root, new Vector2(0f, -(Radius + 60f) * 0.5f - 50f), new Vector2(900f, 110f), "TAP TO THROW!", 80f, Color.White);

        var gauge = root.SceneObject.AddComponent<GaugeController>();
        gauge.Arrow = arrow;
        gauge.Bands = fans.ToArray();
        gauge.BandShares = [1.04f, .. bands.Select(b => b.share)];
        // The gauge sits where the thumb rests: a finger held from the run keeps steering unseen.
        root.SceneObject.AddComponent<HidesStickWhileShown>();
        root.SceneObject.SetActive(false);
        return gauge;
    }

    /// <summary>A disc about the hub; the gauge opens it to a fan of its share.</summary>
    static Image Fan(RectTransform hub, string name, float radius, Color color) =>
        Image(name, hub, Vector2.Zero, new Vector2(2f * radius), Sprite.Circle, color);

    static void Needle(RectTransform parent, string name, Vector2 size, Color color)
    {
        var image = Image(name, parent, Vector2.Zero, size, Sprite.RoundedRectangle(size.X * 0.5f), color);
        image.RectTransform.Pivot = new Vector2(0.5f, 0.08f);
    }
}
