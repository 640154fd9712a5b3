using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Characters;

/// <summary>
/// Draws a player far from the camera as one still mesh in his waiting pose instead of a dozen animated
/// parts: the players down the field stand and wait anyway, and each part costs draws. Close up, the
/// animated body comes back. The still mesh shares the body's material array, so kits and skins show on it.
/// </summary>
public sealed class FarBody : Behaviour
{
    /// <summary>The animated parts, drawn when close.</summary>
    public MeshRenderer[] Near = [];

    /// <summary>The still body, drawn when far.</summary>
    public MeshRenderer? Far;

    /// <summary>Distance from the camera beyond which the still body is drawn.</summary>
    public float Distance = 34f;

    [NonSerialized] int shown = -1;

    protected override void LateUpdate()
    {
        if (Far is null || Camera.Main is not { } camera) return;
        bool far = (camera.Transform.Position - Transform.Position).LengthSquared() > Distance * Distance;
        int state = far ? 1 : 0;
        if (state == shown) return;
        shown = state;
        Far.Enabled = far;
        foreach (var part in Near)
            if (part is not null) part.Enabled = !far;
    }
}
