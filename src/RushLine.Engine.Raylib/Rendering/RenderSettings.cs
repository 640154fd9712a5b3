namespace RushLine.Engine.Raylib.Rendering;

/// <summary>How much the renderer spends on a frame. The defaults are the game's look; a slow machine may lower them.</summary>
public sealed record RenderSettings
{
    /// <summary>Side of the sun's depth texture in texels (256 to 8192); smaller draws the shadow pass faster with softer edges.</summary>
    public int ShadowMapSize { get; init; } = 2048;

    /// <summary>Draw meshes that look small with coarser copies of themselves.</summary>
    public bool DetailLevels { get; init; } = true;

    /// <summary>Leave out of the shadow pass what casts no shadow into the view.</summary>
    public bool CullShadowCasters { get; init; } = true;

    /// <summary>Draw all copies of a mesh with one surface in one call.</summary>
    public bool Instancing { get; init; } = true;
}
