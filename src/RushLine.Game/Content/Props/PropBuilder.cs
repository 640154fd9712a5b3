using System.Numerics;
using RushLine.Content.Meshes;
using RushLine.Content.Characters;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;

namespace RushLine.Content.Props;

/// <summary>Small pieces that ride on the characters: the pass marker, the speed bar.</summary>
public static class PropBuilder
{
    static readonly Material markerGold = new("Marker", Color.FromHex("#FFD23F")) { Unlit = true };
    static readonly Material markerRing = new("Marker Ring", Color.FromHex("#FFD23F").WithAlpha(0.55f)) { Unlit = true, Transparent = true };

    /// <summary>A bobbing arrow over a team-mate's head and a glowing ring at his feet: "pass to me".</summary>
    public static SceneObject PassMarker(SceneObject parent, float height)
    {
        var marker = Nodes.Child(parent, "PassTable");
        var arrow = Nodes.Child(marker, "Arrow", new Vector3(0, height + 0.55f, 0));
        Nodes.Renderer(arrow, Mesh.Combine("Pass Arrow", [
            MeshPart.At(LowPoly.Cone, new Vector3(0, 0f, 0), Quaternion.CreateFromAxisAngle(Directions.Right, MathF.PI), new Vector3(0.5f, 0.45f, 0.5f)),
            MeshPart.At(LowPoly.Cylinder, new Vector3(0, 0.38f, 0), new Vector3(0.22f, 0.35f, 0.22f)),
        ]), markerGold).CastShadows = false;
        arrow.AddComponent<Bobbing>();
        var ring = Nodes.Child(marker, "Ring", new Vector3(0, 0.03f, 0));
        Nodes.Renderer(ring, LowPoly.Cylinder, markerRing).CastShadows = false;
        ring.Transform.LocalScale = new Vector3(1.6f, 0.02f, 1.6f);
        marker.SetActive(false);
        return marker;
    }

    /// <summary>
    /// The speed bar over the carrier: a screen-space bar that follows his head, its fill the speed as a share
    /// of the base speed. Returns the bar's object and its fill image. Hidden until the running state shows it.
    /// </summary>
    public static (SceneObject bar, Image fill) SpeedBar(SceneObject parent, Transform head)
    {
        var canvasObject = UiChild(parent, "SpeedProgressBar");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.MarginColor = Color.Clear;
        canvas.SortOrder = -10;
        var frame = UiChild(canvasObject, "Bar").GetComponent<RectTransform>()!;
        frame.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(210f, 36f));
        var back = frame.SceneObject.AddComponent<Image>();
        back.Sprite = Sprite.RoundedRectangle(18f);
        back.Color = Color.FromHex("#1B2440").WithAlpha(0.85f);
        back.RaycastTarget = false;

        var fillObject = UiChild(frame.SceneObject, "Fill");
        fillObject.GetComponent<RectTransform>()!.Stretch(5f, 5f, 5f, 5f);
        var fill = fillObject.AddComponent<Image>();
        fill.Sprite = Sprite.RoundedRectangle(13f);
        fill.Color = Color.FromHex("#7CFC6A");
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;

        var follow = canvasObject.AddComponent<ScreenFollow>();
        follow.Target = head;
        follow.Offset = new Vector3(0f, 0.6f, 0f);
        follow.Element = frame;
        canvasObject.SetActive(false);
        return (canvasObject, fill);
    }

    static SceneObject UiChild(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Scene);
        obj.UseTransform<RectTransform>();
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }
}
