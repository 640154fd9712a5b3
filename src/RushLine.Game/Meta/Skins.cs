/*
 * Holds the skins that the shop lists and that saved names are looked up in; validation can yield
 * several problems for one entry.
 */
using RushLine.Core.Util;
using RushLine.Engine.Assets;

namespace RushLine.Meta;

/// <summary>The skin catalogue in authoring order.</summary>
public sealed class Skins : SingletonAsset<Skins>, IValidatedAsset
{
    [SavedField] List<SkinProp> skins = [];

    public IReadOnlyList<SkinProp> Collection => skins;

    public SkinProp this[int index] => skins[index];

    /// <summary>The first entry of that name (ordinal, case-sensitive), or null.</summary>
    public SkinProp? this[string name] => skins.Find(s => string.Equals(s.Name, name, StringComparison.Ordinal));

    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        for (int i = 0; i < skins.Count; i++)
        {
            // A skin named "a,b" would be split into "a" and "b" when the unlocked list is read,
            // so it would never count as owned.
            if (skins[i].Name.Contains(',')) yield return ($"skins[{i}].Name", $"'{skins[i].Name}' contains ',', which separates the unlocked skins in the saved progress");
            // At -50 the shop's coin check would pass and its subtraction would add 50 coins.
            if (skins[i].Price < 0) yield return ($"skins[{i}].Price", $"must not be negative (is {skins[i].Price})");
            if (skins[i].Template is null) yield return ($"skins[{i}].Template", "is missing");
        }
    }
}
