using RushLine.Engine.Assets;
using RushLine.Engine.Audio;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Content;

/// <summary>The files the game cannot start without: the asset folder itself, the settings that are read once each, fonts, sounds and pictures.</summary>
public static partial class AssetCheck
{
    /// <summary>The settings the game reads as its one instance of a type: without them it cannot play.</summary>
    public static readonly (Type type, string file)[] RequiredAssets =
    [
        (typeof(GameSettings), "settings/GameSettings.json"), (typeof(UISettings), "settings/UISettings.json"),
        (typeof(Skins), "settings/Skins.json"), (typeof(Leagues), "leagues/Leagues.json"), (typeof(LevelsSettings), "levels/Levels.json"),
    ];

    /// <summary>The fonts every label is drawn in.</summary>
    public static readonly string[] RequiredFonts = [Fonts.Title, Fonts.Body];

    /// <summary>Why the asset folder cannot be read at all (one line for the whole of it), or null when it can.</summary>
    public static string? FolderProblem(AssetStore store)
    {
        if (!Directory.Exists(store.Root)) return $"the asset folder {store.Root} is missing; the game ships with it beside its binaries";
        try
        {
            using var entries = Directory.EnumerateFileSystemEntries(store.Root).GetEnumerator();
            entries.MoveNext();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the asset folder {store.Root} cannot be read: {e.Message}";
        }
    }

    /// <summary>A fault for each required settings type with no file of its own, named by the file it is expected in.</summary>
    static IEnumerable<AssetException> MissingAssets(AssetStore store)
    {
        foreach (var (type, file) in RequiredAssets)
            if (!store.HasFileOf(type))
                yield return new AssetException(file, "", $"is missing: no {type.Name} asset (a .json file with \"$type\": \"{type.Name}\") is under the asset folder, and the game needs one");
    }

    static IEnumerable<AssetException> MediaFaults(string root)
    {
        foreach (var font in RequiredFonts)
        {
            string file = $"fonts/{font}.ttf";
            if (FontProblem(Path.Combine(root, file)) is { } problem) yield return new AssetException(file, "", problem);
        }
        string sounds = Path.Combine(root, "sounds");
        if (!Directory.Exists(sounds))
        {
            yield return new AssetException("sounds", "", "the sound folder is missing");
            yield break;
        }
        foreach (var path in Directory.EnumerateFiles(sounds, "*.wav").Order(StringComparer.Ordinal))
        {
            string? problem = null;
            try { AudioClip.FromFile(path); }
            catch (InvalidDataException e) { problem = e.Message; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = $"cannot be read: {e.Message}"; }
            if (problem is not null) yield return new AssetException($"sounds/{Path.GetFileName(path)}", "", problem);
        }
        foreach (var folder in ImageFolders)
        {
            string images = Path.Combine(root, folder);
            if (!Directory.Exists(images)) continue;
            foreach (var path in Directory.EnumerateFiles(images, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                if (ImageProblem(path) is { } problem)
                    yield return new AssetException(Path.GetRelativePath(root, path).Replace('\\', '/'), "", problem);
        }
    }

    /// <summary>Where the pictures are; one that will not load would only leave a hole on screen, told in the log.</summary>
    static readonly string[] ImageFolders = ["sprites", "textures"];

    static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Why a picture will not load, or null when it starts as a PNG.</summary>
    static string? ImageProblem(string path)
    {
        try
        {
            Span<byte> head = stackalloc byte[PngSignature.Length];
            using var stream = File.OpenRead(path);
            return stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && head.SequenceEqual(PngSignature)
                ? null
                : "is not a PNG picture";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read: {e.Message}";
        }
    }

    /// <summary>Why a font file will not load, or null when it starts as a TrueType or OpenType font.</summary>
    static string? FontProblem(string path)
    {
        if (!File.Exists(path)) return "is missing (labels are drawn in it)";
        try
        {
            Span<byte> head = stackalloc byte[4];
            using var stream = File.OpenRead(path);
            if (stream.Read(head) < 4) return "is too short to be a font";
            uint tag = (uint)(head[0] << 24 | head[1] << 16 | head[2] << 8 | head[3]);
            return tag is 0x00010000 or 0x74727565 /* true */ or 0x4F54544F /* OTTO */ ? null : "is not a TrueType or OpenType font";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read: {e.Message}";
        }
    }
}
