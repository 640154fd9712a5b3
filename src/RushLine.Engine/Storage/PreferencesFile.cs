using System.Globalization;
using System.Text.Json;

namespace RushLine.Engine.Storage;

/// <summary>
/// The on-disk form of the preferences: <c>{"version":1,"ints":{..},"floats":{..},"strings":{..}}</c>,
/// keys sorted so that the file reads (and diffs) well.
/// </summary>
static class PreferencesFile
{
    public const int Version = 1;

    /// <summary>The version a file names when it is a later one than this build reads; null for any other file (the load then judges it).</summary>
    public static int? NewerVersion(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("version", out var v)
                && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n > Version ? n : null;
        }
        catch (JsonException) { return null; }
    }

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

    /// <summary>
    /// Reads a preferences file. One broken entry costs only that entry: a value of the wrong kind is
    /// dropped, a whole number beyond the range of an integer is clamped to it, and a key or section met
    /// a second time is skipped (the first one holds). Each of these is one line in <c>faults</c>.
    /// </summary>
    /// <exception cref="FormatException">The text is not a preferences file at all; the message says why.</exception>
    public static Dictionary<string, object> Decode(byte[] bytes, List<string> faults)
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
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var section in root.EnumerateObject())
            {
                if (!seen.Add(section.Name))
                {
                    faults.Add($"section \"{section.Name}\" appears twice; kept the first");
                    continue;
                }
                Func<JsonElement, string, List<string>, object?>? read = section.Name switch
                {
                    "ints" => ReadInt,
                    "floats" => ReadFloat,
                    "strings" => ReadString,
                    _ => null,
                };
                if (read is null) continue;
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    faults.Add($"section \"{section.Name}\" is not an object; dropped it");
                    continue;
                }
                ReadSection(section, values, read, faults);
            }
            return values;
        }
    }

    static void ReadSection(JsonProperty section, Dictionary<string, object> into, Func<JsonElement, string, List<string>, object?> read, List<string> faults)
    {
        foreach (var p in section.Value.EnumerateObject())
        {
            string where = $"\"{section.Name}\".\"{p.Name}\"";
            if (into.ContainsKey(p.Name))
            {
                faults.Add($"{where} repeats a key already read; kept the first");
                continue;
            }
            if (read(p.Value, where, faults) is { } value) into[p.Name] = value;
        }
    }

    static object? ReadInt(JsonElement e, string where, List<string> faults)
    {
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (e.TryGetInt32(out var i)) return i;
            // A whole number too large for an integer keeps its side of zero; a fraction is no count at all.
            if (e.TryGetDouble(out var d) && double.IsFinite(d) && Math.Floor(d) == d)
            {
                int clamped = d < 0 ? int.MinValue : int.MaxValue;
                faults.Add($"{where} is {e.GetRawText()}, beyond an integer's range; clamped to {clamped}");
                return clamped;
            }
        }
        faults.Add($"{where} has a wrong value {Shorten(e.GetRawText())} (a whole number belongs there); dropped it");
        return null;
    }

    static object? ReadFloat(JsonElement e, string where, List<string> faults)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Number when e.TryGetSingle(out var f) && float.IsFinite(f):
                return f;
            case JsonValueKind.String when float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && !float.IsFinite(f):
                return f;
        }
        faults.Add($"{where} has a wrong value {Shorten(e.GetRawText())} (a number belongs there); dropped it");
        return null;
    }

    static object? ReadString(JsonElement e, string where, List<string> faults)
    {
        if (e.ValueKind == JsonValueKind.String) return e.GetString();
        faults.Add($"{where} has a wrong value {Shorten(e.GetRawText())} (a string belongs there); dropped it");
        return null;
    }

    static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";
}
