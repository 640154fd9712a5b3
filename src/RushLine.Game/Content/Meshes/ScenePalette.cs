using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Meshes;

/// <summary>
/// The colours of the static scenery, as cells of one texture (assets/textures/palette.png, written from
/// this list by assets/tools/make_palette.py). Scenery built with <see cref="PaletteMeshBuilder"/> picks a
/// colour per part through its texture coordinates, so a whole stand of many colours is one draw.
/// </summary>
public static class ScenePalette
{
    public const string Texture = "textures/palette.png";

    /// <summary>Cells per row, and rows of cells, of the palette texture.</summary>
    public const int Columns = 8, Rows = 16;

    /// <summary>The colours, row by row from the top-left cell. Appending keeps the cells of the others.</summary>
    public static readonly string[] Colors =
    [
        // stands and stadium
        "#A9AEB6", "#2D4E8C", "#E8ECF0", "#6E7681", "#FFF8D6", "#FFD000", "#E5484D", "#1B2A4A",
        // crowd shirts and skins
        "#D7263D", "#2459C9", "#FFD23F", "#F1F1EE", "#2E933C", "#F46036", "#E8B48F", "#C98B5E",
        "#7B4A2D", "#3E7BFA", "#F4F4F2", "#8E5BD9",
        // result zones: twelve colour steps, each with a darker shade
        "#3DBE4A", "#16B3A6", "#1FA2E0", "#3466E0", "#5A48D8", "#8E3FD1",
        "#C13CC0", "#E8357E", "#E8383B", "#F2702A", "#F5A31A", "#F7CF22",
        "#34A33F", "#12998E", "#1A8BC0", "#2C57C0", "#4D3DB9", "#7A36B3",
        "#A533A5", "#C72D6C", "#C73032", "#D06024", "#D28C16", "#D4B21D",
        // backyard
        "#F1E3C6", "#A9C6E8", "#EFB7B0", "#BFE3C8", "#B6453A", "#4E5A6B", "#7A4B2A", "#9FD3F2",
        "#F7F4EC", "#6B4226", "#2F8A3B", "#4FA94A", "#D98E32", "#D9C9A3", "#22252B", "#1E2024",
        "#6C9BD2", "#6FC2C0", "#D5D8DD", "#B4674D", "#9BC53D", "#FFFFFF", "#1B2440", "#C81D25",
        // players' fixed pieces: trim, rubber, face masks, visor, horns
        "#FAFAF7", "#D9DCE1", "#B9BEC6", "#111111", "#F5F1E6",
    ];

    static readonly Dictionary<Color, int> index = Build();

    static Dictionary<Color, int> Build()
    {
        if (Colors.Length > Columns * Rows) throw new InvalidOperationException($"the palette holds {Columns * Rows} colours, not {Colors.Length}");
        var map = new Dictionary<Color, int>();
        for (int i = 0; i < Colors.Length; i++) map.TryAdd(Color.FromHex(Colors[i]), i);
        return map;
    }

    /// <summary>The cell of a colour.</summary>
    /// <exception cref="KeyNotFoundException">The colour is not in the palette.</exception>
    public static int IndexOf(Color color) =>
        index.TryGetValue(color, out int i) ? i : throw new KeyNotFoundException($"colour {color.ToHex()} is not in the scenery palette; add it to {nameof(ScenePalette)}.{nameof(Colors)}");

    public static int IndexOf(string hex) => IndexOf(Color.FromHex(hex));

    public static readonly Material Matte = new("Palette Matte", Color.White) { Texture = Texture, Glossiness = 0.05f };
    public static readonly Material Gloss = new("Palette Gloss", Color.White) { Texture = Texture, Glossiness = 0.7f };
    /// <summary>The players' skin, trim, gloves and soles.</summary>
    public static readonly Material Body = new("Palette Body", Color.White) { Texture = Texture, Glossiness = 0.2f };

    public static readonly Material Lamp = new("Palette Lamp", Color.White) { Texture = Texture, Unlit = true };
}
