using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;

namespace RushLine.Content.Props;

/// <summary>Keeps a UI element over a point of the 3D world (the speed bar over the carrier's head).</summary>
public sealed class ScreenFollow : Behaviour
{
    public Transform? Target;

    /// <summary>Offset from the target in world units.</summary>
    public Vector3 Offset = new(0f, 2.45f, 0f);

    public RectTransform? Element;

    protected override void LateUpdate()
    {
        // The UI reads canvas units from world placement: undo the 3D parent's turn and place under it.
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = Vector3.Zero;
        if (Target is null || Element is null || Camera.Main is not { } camera) return;
        var point = Canvas.WorldToCanvasPoint(camera, Target.Position + Offset, out bool inFront);
        Element.AnchoredPosition = inFront ? point : new Vector2(0f, -10000f);
    }
}
