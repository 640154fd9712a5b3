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
        // result zones: twelve colour steps, each with a lighter shade
        "#7BC96F", "#3FB8AF", "#3E8EDE", "#5B6EE1", "#8E5BD9", "#C257C9", "#E5508A", "#EF5B5B",
        "#F4844C", "#F7A93B", "#F5CE3E", "#FFE866",
        "#95D48B", "#5FC4BC", "#5E9FE3", "#7683E6", "#A175DF", "#CA72D2", "#E96E9E", "#F27474",
        "#F69867", "#F8B659", "#F7D65E", "#FFEC82",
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
