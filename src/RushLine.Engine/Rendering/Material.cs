using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, optionally a PNG texture from assets/ multiplied by it, lit or unlit,
/// opaque or see-through. Materials are shared by reference: templates and their copies use the same one.
/// </summary>
public sealed class Material
{
    public Material() { }

    public Material(Color color) => Color = color;

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; } = "Material";

    public Color Color { get; set; } = Color.White;

    /// <summary>Asset name of a PNG under assets/ (for example "sprites/field.png"), or null for none.</summary>
    public string? Texture { get; set; }

    /// <summary>How often the texture repeats across the mesh's 0..1 texture coordinates.</summary>
    public float TextureTiling { get; set; } = 1f;

    /// <summary>Ignores the light, shadows and fog: drawn in its own colour.</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended by its colour's alpha and drawn after the opaque surfaces, farthest first.</summary>
    public bool Transparent { get; set; }

    /// <summary>Strength of the sun's highlight, 0..1 (plastic helmets shine, grass does not).</summary>
    public float Glossiness { get; set; } = 0.2f;

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => Name;
}
