using RushLine.Engine.Core;

namespace RushLine.Engine.Rendering;

/// <summary>Draws a mesh at its object's placement; sub-mesh i uses Materials[i] (the last one when fewer are given).</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    public Material[] Materials { get; set; } = [];

    /// <summary>The first material slot.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (value is null) { Materials = []; return; }
            if (Materials.Length == 0) Materials = [value];
            else Materials[0] = value;
        }
    }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The material that sub-mesh <paramref name="subMesh"/> is drawn with, or null when there is none.</summary>
    public Material? MaterialFor(int subMesh) =>
        Materials.Length == 0 ? null : Materials[Math.Min(subMesh, Materials.Length - 1)];

    protected internal override void OnEnable() => RenderRegistry.Lists.Renderers.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Lists.Renderers.Remove(this);
}
