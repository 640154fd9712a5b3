using System.Globalization;
using System.Text.Json;

namespace RushLine.Engine.Storage;

/// <summary>
/// The on-disk form of the preferences: <c>{"version":1,"ints":{..},"floats":{..},"strings":{..}}</c>,
/// keys sorted so that the file reads (and diffs) well.
/// </summary>
static class PreferencesFile
{
    const int Version = 1;

    public static byte[] Encode(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            WriteSection<int>(w, "ints", values, (w, v) => w.WriteNumberValue(v));
            WriteSection<float>(w, "floats", values, WriteFloat);
            WriteSection<string>(w, "strings", values, (w, v) => w.WriteStringValue(v));
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteSection<T>(Utf8JsonWriter w, string name, IReadOnlyDictionary<string, object> values, Action<Utf8JsonWriter, T> write)
    {
        w.WriteStartObject(name);
        foreach (var (key, value) in values.Where(p => p.Value is T).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.WritePropertyName(key);
            write(w, (T)value);
        }
        w.WriteEndObject();
    }

    // JSON has no NaN or infinities; they are kept as the strings .NET prints for them.
    static void WriteFloat(Utf8JsonWriter w, float v)
    {
        if (float.IsFinite(v)) w.WriteNumberValue(v);
        else w.WriteStringValue(v.ToString(CultureInfo.InvariantCulture));
    }

    /// <exception cref="FormatException">The text is not a preferences file; the message says why.</exception>
    public static Dictionary<string, object> Decode(byte[] bytes)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new FormatException($"malformed JSON at line {e.LineNumber + 1}: {JsonFault.Clean(e.Message)}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v != Version)
                throw new FormatException($"unsupported version {(version.ValueKind == JsonValueKind.Undefined ? "(none)" : version.GetRawText())}, expected {Version}");
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            ReadSection(root, "ints", values, e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : null);
            ReadSection(root, "floats", values, ReadFloat);
            ReadSection(root, "strings", values, e => e.ValueKind == JsonValueKind.String ? e.GetString() : null);
            return values;
        }
    }

    static void ReadSection(JsonElement root, string name, Dictionary<string, object> into, Func<JsonElement, object?> read)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{name}\" is not an object");
        foreach (var p in section.EnumerateObject())
            into[p.Name] = read(p.Value) ?? throw new FormatException($"\"{name}\".\"{p.Name}\" has a wrong value: {p.Value.GetRawText()}");
    }

    static object? ReadFloat(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetSingle(out var f) => f,
        JsonValueKind.String when float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && !float.IsFinite(f) => f,
        _ => null,
    };
}
