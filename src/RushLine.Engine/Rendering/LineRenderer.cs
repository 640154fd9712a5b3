using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Rendering;

/// <summary>A flat strip through world-space points, turned to face the camera (aim lines, trails).</summary>
public sealed class LineRenderer : Behaviour
{
    public Vector3[] Points { get; set; } = [];

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Colour at the last point; the strip blends from <see cref="Color"/> to it. Null keeps one colour.</summary>
    public Color? EndColor { get; set; }

    protected internal override void OnEnable() => RenderRegistry.Lists.Lines.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Lists.Lines.Remove(this);
}
