using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Rendering;

/// <summary>
/// The scene's ambient light and distance fog. Ambient light comes from the sky above and the ground below
/// (surfaces facing down get the ground's colour). The fog colour is also the sky's colour at the horizon.
/// </summary>
public sealed class Lighting : Behaviour
{
    public Color AmbientSky { get; set; } = new(0.55f, 0.62f, 0.75f);

    public Color AmbientGround { get; set; } = new(0.35f, 0.33f, 0.30f);

    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = new(0.80f, 0.88f, 0.95f);

    /// <summary>Distance from the camera where the fog begins, and where it hides everything.</summary>
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 140f;

    /// <summary>The first enabled lighting settings, or null (the back end then uses these defaults).</summary>
    public static Lighting? Current => RenderRegistry.Settings.Count > 0 ? RenderRegistry.Settings[0] : null;

    protected internal override void OnEnable() => RenderRegistry.Lists.Settings.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Lists.Settings.Remove(this);
}
