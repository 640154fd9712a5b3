using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Rendering;

/// <summary>Text in the world, centred on its object (score labels over players, the zones' "x1.5" on the field).</summary>
public sealed class WorldLabel : Behaviour
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line of text in world units (before the object's scale).</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = new(0.1f, 0.1f, 0.15f);

    /// <summary>Outline thickness as a fraction of <see cref="Size"/>; 0 draws none.</summary>
    public float OutlineWidth { get; set; } = 0.06f;

    public LabelFacing Facing { get; set; } = LabelFacing.Camera;

    /// <summary>Font asset name under assets/fonts (without ".ttf"), or null for the game's title font.</summary>
    public string? Font { get; set; }

    protected internal override void OnEnable() => RenderRegistry.Lists.Labels.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Lists.Labels.Remove(this);
}
