namespace RushLine.Engine.Assets;

/// <summary>
/// A settings asset that checks its own values once loaded (ranges, counts, indices into other
/// assets). Each fault is a field path and a reason; the store reports them like any other fault.
/// </summary>
public interface IValidatedAsset
{
    IEnumerable<(string field, string reason)> Validate(AssetStore store);
}
