using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace RushLine.Meta;

/// <summary>
/// Checks the saved skins against the catalogue when the menu opens: an equipped skin the catalogue does not
/// know, names of unknown skins in the unlocked list, or a list written without its leading comma are each
/// named in one line of the log. They are read as they stand; nothing unknown is worn or selected.
/// </summary>
public static class SavedSkins
{
    public sealed record Reading(SkinProp? Equipped);

    public static Reading Read()
    {
        var data = PlayerData.Instance;
        string stored = Prefs.GetString(PlayerData.UNLOCKED_SKINS_KEY);
        // Reading the catalogue builds every outfit it lists; a player with no skins saved has nothing to check against it.
        var catalogue = data.HaveSkin || stored.Length > 0 ? Skins.Instance : null;
        SkinProp? equipped = null;
        if (data.HaveSkin)
        {
            equipped = catalogue?[data.CurrentSkin];
            if (equipped is null) Log.Warning($"the equipped skin '{data.CurrentSkin}' is not in the catalogue; the menu character wears his own kit");
        }
        if (stored.Length > 0 && stored[0] != ',')
            Log.Warning($"the unlocked skins '{stored}' were stored without their leading ','; read as they stand");
        if (catalogue is not null)
        {
            var unknown = data.UnlockedSkins.Where(n => n.Length > 0 && catalogue[n] is null).Distinct().ToList();
            if (unknown.Count > 0) Log.Warning($"unlocked skins not in the catalogue are ignored: {string.Join(", ", unknown)}");
        }
        return new Reading(equipped);
    }
}
