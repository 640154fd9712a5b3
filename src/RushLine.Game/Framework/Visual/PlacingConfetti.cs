using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace Lumo.Visual;

/// <summary>Places two confetti emitters just off the top corners of the screen when switched on, whatever the screen's shape.</summary>
public sealed class PlacingConfetti : Behaviour
{
    public Camera? camera;
    public SceneObject? left;
    public SceneObject? right;
    public float offset;

    protected override void OnEnable()
    {
        if (camera is null || left is null || right is null) return;
        int w = Platform.ScreenWidth, h = Platform.ScreenHeight;
        left.Transform.Position = NearPlanePoint(new Vector2(0, h - h / 5));
        right.Transform.Position = NearPlanePoint(new Vector2(w, h - h / 7));
        left.Transform.Position += new Vector3(-offset, 0f, 5f);
        right.Transform.Position += new Vector3(offset, 0f, 5f);
    }

    // The ray through a screen point starts on the near plane.
    Vector3 NearPlanePoint(Vector2 screen) => camera!.ScreenPointToRay(screen).Origin;
}
