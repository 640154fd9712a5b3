namespace RushLine.Engine.Assets;

/// <summary>One .json file under the asset folder: what the scan found and how far loading it got.</summary>
sealed class AssetFile(string relativePath, string text)
{
    public string RelativePath { get; } = relativePath;
    public string Name { get; } = Path.GetFileNameWithoutExtension(relativePath);
    public string Text { get; } = text;

    /// <summary>The value of "$type"; for a broken file, what its text seems to declare.</summary>
    public string? TypeName { get; init; }

    /// <summary>Why the file has no usable "$type" (reported by a full check only).</summary>
    public string? TypeProblem { get; init; }

    /// <summary>The file could not be read or parsed at all.</summary>
    public AssetException? ScanFault { get; init; }

    public AssetLoadState State { get; set; }
    public SettingsAsset? Asset { get; set; }
    public IReadOnlyList<AssetException> Faults { get; set; } = [];
}
