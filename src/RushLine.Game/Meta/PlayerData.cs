using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;

namespace RushLine.Meta;

/// <summary>
/// The player's progress. Every persisted value is read from and written to the preferences store on
/// each access, never cached, so every part of the game sees a change at once.
/// </summary>
public sealed class PlayerData
{
    public const string UNLOCKED_SKINS_KEY = "UnlockedSkins";
    const string LevelKey = "Level";
    const string CoinsKey = "Coins";
    const string LoseStrickKey = "LoseStrick";
    const string LevelCountKey = "LevelCount";
    const string CurrentSkinKey = "CurrentSkin";
    const char SkinSeparator = ',';

    /// <summary>
    /// The ceiling of every saved counter (levels, coins, streaks). Far below the integer limit, so adding a
    /// level or a reward never wraps round to a negative number; a counter at the ceiling stays there.
    /// </summary>
    public const int MaxCounter = 1_000_000_000;

    static PlayerData? instance;

    PlayerData() { }

    public static PlayerData Instance => instance ??= new PlayerData();

    /// <summary>Set when a level ends, true when it was won or skipped; the menu reads it and resets it.</summary>
    public bool IsShowWinAnimation;

    /// <summary>Power-ups granted for the current level, kept across its attempts and cleared when it is completed.</summary>
    public List<PowerUp>? ActivePowerUps;

    /// <summary>The zero-based level to play next, counting on across loops of the level list.</summary>
    public int CurrentLevel
    {
        get => ReadCounter(LevelKey);
        set => WriteCounter(LevelKey, value);
    }

    public int Coins
    {
        get => ReadCounter(CoinsKey);
        set => WriteCounter(CoinsKey, value);
    }

    /// <summary>Consecutive lost attempts.</summary>
    public int LoseStrick
    {
        get => ReadCounter(LoseStrickKey);
        set => WriteCounter(LoseStrickKey, value);
    }

    /// <summary>Level attempts started since installation.</summary>
    public int LevelCount
    {
        get => ReadCounter(LevelCountKey);
        set => WriteCounter(LevelCountKey, value);
    }

    /// <summary>The name of the equipped skin, or empty for none.</summary>
    public string CurrentSkin
    {
        get => Prefs.GetString(CurrentSkinKey);
        set => Prefs.SetString(CurrentSkinKey, value);
    }

    /// <summary>
    /// A saved counter, brought into 0 to <see cref="MaxCounter"/> when the file holds something else (a
    /// hand-edited or damaged save must not lock the player out); the mended value is written back, so the
    /// warning is logged once.
    /// </summary>
    static int ReadCounter(string key)
    {
        int value = Prefs.GetInt(key);
        if (value is >= 0 and <= MaxCounter) return value;
        int mended = Math.Clamp(value, 0, MaxCounter);
        Log.Warning($"saved \"{key}\" is {value}, outside 0 to {MaxCounter}; using {mended}");
        Prefs.SetInt(key, mended);
        return mended;
    }

    /// <summary>Counters saturate at both ends instead of wrapping.</summary>
    static void WriteCounter(string key, int value) => Prefs.SetInt(key, Math.Clamp(value, 0, MaxCounter));

    public bool HaveSkin => !string.IsNullOrEmpty(CurrentSkin);

    /// <summary>
    /// The stored names split at every ","; empty entries are kept, so a key never written gives one
    /// empty entry and the first unlock stores a string that starts with ",".
    /// </summary>
    public string[] UnlockedSkins => Prefs.GetString(UNLOCKED_SKINS_KEY).Split(SkinSeparator);

    /// <summary>Appends a name, even one already there.</summary>
    public void UnlockSkin(string skinName)
    {
        var names = new List<string>(UnlockedSkins) { skinName };
        Prefs.SetString(UNLOCKED_SKINS_KEY, string.Join(SkinSeparator, names));
    }

    /// <summary>
    /// The league the player is in and his row in its table (0 is the top row, never returned). Each
    /// league takes n + 1 levels, n being the first league's team count: n levels climbing from the bottom
    /// row to the second, and one on which the next league is already returned at its bottom row.
    /// </summary>
    public (League league, int place) GetLeague() => LeagueProgress.At(Instance.CurrentLevel);
}
