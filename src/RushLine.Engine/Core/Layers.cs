namespace RushLine.Engine.Core;

/// <summary>Named layers (0..31). Layer 0 is "Default"; others are given names by the game at start-up.</summary>
public static class Layers
{
    static readonly string?[] names = NewNames();

    static string?[] NewNames()
    {
        var n = new string?[32];
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        return n;
    }

    public static void Define(int index, string name)
    {
        if (index is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(index), "a layer index is 0..31");
        names[index] = name;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int index) => index is >= 0 and <= 31 ? names[index] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names are ignored.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }
}
