using RushLine.Engine.Storage;

namespace RushLine.Core.Util;

/// <summary>Objects kept in the preferences store as the JSON text of their serialisable fields.</summary>
public static class SaveUtil
{
    public static T? GetObjectValue<T>(string key)
    {
        string text = Prefs.GetString(key, "");
        return text.Length == 0 ? default : Json.Deserialize<T>(text);
    }

    public static void SetObjectValue<T>(string key, T? value) =>
        Prefs.SetString(key, value is null ? "" : Json.Serialize(value));
}
