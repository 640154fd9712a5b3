using RushLine.Engine.Assets;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Materials;

/// <summary>
/// The game's named materials. Kit colours come twice: as cloth ("Red") for jerseys, pants and boots, and
/// glossy ("Gloss Red") for helmets. Team assets name their kit by these names.
/// </summary>
public static class Palette
{
    /// <summary>The kit colours a team may wear.</summary>
    public static readonly IReadOnlyDictionary<string, string> KitColors = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Red"] = "#D7263D", ["Crimson"] = "#A4161A", ["Maroon"] = "#6A1B2A", ["Orange"] = "#F46036",
        ["Gold"] = "#F2B134", ["Yellow"] = "#FFD23F", ["Lime"] = "#9BC53D", ["Green"] = "#2E933C",
        ["Forest"] = "#1E5631", ["Teal"] = "#1B998B", ["Sky"] = "#4EA5D9", ["Blue"] = "#2459C9",
        ["Navy"] = "#1B2A4A", ["Purple"] = "#6A3FA0", ["Violet"] = "#9D4EDD", ["Pink"] = "#EF5B9C",
        ["White"] = "#F4F4F0", ["Silver"] = "#B9BEC6", ["Grey"] = "#6C737E", ["Black"] = "#22252B",
        ["Brown"] = "#7A4B2A", ["Cyan"] = "#2EC4D6",
    };

    static readonly Dictionary<string, Material> byName = Build();

    static Dictionary<string, Material> Build()
    {
        var all = new Dictionary<string, Material>(StringComparer.Ordinal);
        foreach (var (name, hex) in KitColors)
        {
            all[name] = new Material(name, Color.FromHex(hex)) { Glossiness = 0.12f };
            all["Gloss " + name] = new Material("Gloss " + name, Color.FromHex(hex)) { Glossiness = 0.75f };
        }
        return all;
    }

    public static IReadOnlyCollection<string> Names => byName.Keys;

    /// <summary>The material of that name, or null.</summary>
    public static Material? Find(string name) => byName.GetValueOrDefault(name);

    /// <exception cref="KeyNotFoundException">No material has that name.</exception>
    public static Material Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"no material named '{name}'");

    public static Material Cloth(string color) => Get(color);

    public static Material Gloss(string color) => Get("Gloss " + color);

    // Materials of the characters that no kit changes.
    public static readonly Material Skin = new("Skin", Color.FromHex("#C98B5E")) { Glossiness = 0.15f };
    public static readonly Material SkinDark = new("Skin Dark", Color.FromHex("#7B4A2D")) { Glossiness = 0.15f };
    public static readonly Material FaceMask = new("Face Mask", Color.FromHex("#D9DCE1")) { Glossiness = 0.6f };
    public static readonly Material Rubber = new("Rubber", Color.FromHex("#1E2024")) { Glossiness = 0.3f };
    public static readonly Material Trim = new("Trim", Color.FromHex("#FAFAF7")) { Glossiness = 0.1f };
    public static readonly Material Leather = new("Leather", Color.FromHex("#8B4A24")) { Glossiness = 0.35f };
    public static readonly Material Lace = new("Lace", Color.FromHex("#F5F1E6")) { Glossiness = 0.1f };
    public static readonly Material EyeBlack = new("Eye Black", Color.FromHex("#111111")) { Glossiness = 0.5f };

    /// <summary>Lets asset files name materials (team kits) through <paramref name="store"/>.</summary>
    public static void AttachTo(AssetStore store)
    {
        if (attached.TryGetValue(store, out _)) return;
        store.RegisterResolver(typeof(Material), name => Find(name), "material");
        attached.Add(store, store);
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AssetStore, object> attached = new();
}
