namespace RushLine.Engine.Storage;

/// <summary>
/// The game's way to the current <see cref="PreferencesStore"/>. Until <see cref="Open"/> is called the
/// store lives in memory only, so code and tests that never open a folder touch no file. An engine reset
/// starts a fresh store in memory.
/// </summary>
public static class Prefs
{
    static PreferencesStore store => Core.EngineState.Current.Prefs;

    public static PreferencesStore Store
    {
        get => store;
        set => Core.EngineState.Current.Prefs = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Saves what the current store holds, then replaces it with the store on <paramref name="folder"/>,
    /// claimed for this game alone (another game on the folder leaves this one reading but not saving).
    /// </summary>
    public static PreferencesStore Open(string folder)
    {
        store.Save();
        store.Dispose();
        return Store = new PreferencesStore(folder, exclusive: true);
    }

    /// <summary>Saves and lets go of the folder (on quit); later changes live in memory only.</summary>
    public static bool Close()
    {
        bool saved = store.Save();
        store.Dispose();
        return saved;
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
    public static bool Save() => store.Save();
    public static void SaveIfDue(double nowSeconds) => store.SaveIfDue(nowSeconds);
}
