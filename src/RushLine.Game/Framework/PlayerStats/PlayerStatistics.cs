using System.Globalization;
using System.Numerics;
using System.Text.Json;
using RushLine.Core.Util;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

namespace Lumo.PlayerStats;

/// <summary>
/// The player's statistics, kept as one JSON record under <see cref="Key"/> in the preferences store. The
/// record is read on first use (and again whenever the game switches to another preferences store); each
/// setter changes one field and writes the whole record back at once.
/// </summary>
public static partial class PlayerStatistics
{
    public const string Key = "PlayerData";
    public const int MaxKeys = 3;

    static Data? data;
    static PreferencesStore? readFrom;

    public static event Action<int> KeyUpdated = delegate { };
    public static event Action<int, Vector3> MoneyUpdated = delegate { };

    public static int Level { get => Record.level; set => Change(d => d.level = value); }
    public static int TotalStars { get => Record.totalStars; set => Change(d => d.totalStars = value); }
    public static int Money { get => Record.money; set => Change(d => d.money = value); }
    public static int LastEarned { get => Record.lastEarned; set => Change(d => d.lastEarned = value); }
    public static int Keys { get => Record.keys; set => Change(d => d.keys = value); }

    public static void UpLevel() => Level += 1;

    /// <summary>Adds a key unless the player already holds <see cref="MaxKeys"/>.</summary>
    public static void AddKey()
    {
        if (Keys + 1 > MaxKeys) return;
        Keys += 1;
        KeyUpdated(Keys);
        Log.Info($"key++ = {Keys}");
    }

    /// <summary>Spends a key; false when there is none.</summary>
    public static bool RemoveKey()
    {
        if (Keys - 1 < 0) return false;
        Keys -= 1;
        KeyUpdated(Keys);
        return true;
    }

    /// <summary>Adds money earned at a place in the world (where a counter may fly it from).</summary>
    public static void AddMoney(int amount, Vector3 position)
    {
        Money += amount;
        LastEarned = amount;
        MoneyUpdated(amount, position);
    }

    /// <summary>Spends money; the balance never goes below zero.</summary>
    public static void RemoveMoney(int amount)
    {
        Money -= amount;
        Money = Math.Max(Money, 0);
        MoneyUpdated(-amount, Vector3.Zero);
    }

    public static void AddStars(int count) => TotalStars += count;

    public static void ResetStars() => TotalStars = 0;

    public static void SaveData() => SaveUtil.SetObjectValue(Key, Record);

    static void Change(Action<Data> change)
    {
        change(Record);
        SaveData();
    }

    static Data Record
    {
        get
        {
            if (data is null || readFrom != Prefs.Store)
            {
                readFrom = Prefs.Store;
                data = Read();
                SaveData();
            }
            return data;
        }
    }

    static Data Read()
    {
        string text = Prefs.GetString(Key, "");
        if (text.Length == 0)
        {
            Log.Info("NEW GAME STARTED");
            return new Data();
        }
        try
        {
            return Json.Deserialize<Data>(text) ?? throw new JsonException("the record is null");
        }
        catch (JsonException e)
        {
            // Keep the unreadable text where a maintainer can find it; the player starts afresh.
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            var aside = $"{Key}.corrupt-{stamp}";
            for (int i = 2; Prefs.HasKey(aside); i++) aside = $"{Key}.corrupt-{stamp}-{i}";
            Prefs.SetString(aside, text);
            Log.Warning($"the saved statistics \"{Key}\" cannot be read ({e.Message}); kept them as \"{aside}\" and starting a new record");
            return new Data();
        }
    }
}
