using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Rendering;

/// <summary>The sun: light along its object's forward, casting shadows. The first enabled one lights the scene.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    public bool Shadows { get; set; } = true;

    /// <summary>How dark a full shadow is, 0 (none) .. 1 (only the ambient light is left).</summary>
    public float ShadowStrength { get; set; } = 0.75f;

    /// <summary>Shadows are drawn this far ahead of the camera (world units); farther away there are none.</summary>
    public float ShadowDistance { get; set; } = 45f;

    public static DirectionalLight? Sun => RenderRegistry.Lights.Count > 0 ? RenderRegistry.Lights[0] : null;

    protected internal override void OnEnable() => RenderRegistry.Lists.Lights.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Lists.Lights.Remove(this);
}
