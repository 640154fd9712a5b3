namespace RushLine.Engine.Assets;

/// <summary>
/// A fault in an asset file: which file (relative to the asset folder, forward slashes), which field
/// (a JSON path such as "Spawns[2].Template", empty for the file as a whole) and why.
/// </summary>
public sealed class AssetException : Exception
{
    public AssetException(string file, string field, string reason, Exception? inner = null)
        : base(Format(file, field, reason), inner)
    {
        File = file;
        Field = field;
        Reason = reason;
    }

    public string File { get; }
    public string Field { get; }
    public string Reason { get; }

    static string Format(string file, string field, string reason)
    {
        var where = field.Length == 0 ? "" : $"field '{field}': ";
        return file.Length == 0 ? where + reason : $"{file}: {where}{reason}";
    }
}
