/*
 * Holds a flat table of text values that AnalyticsService queries by key. Load reads the file and
 * hands its text to Parse, which turns each usable property into a string. Neither throws for an
 * unreadable file or malformed JSON: they return an empty configuration and describe the trouble
 * in the out parameter. A null problem therefore means that nothing needs reporting, which
 * includes the case of no file at all.
 */
using System.Globalization;
using System.Text.Json;

namespace RushLine.Engine.Analytics;

/// <summary>
/// The remote configuration: "remote-config.json" in the data folder, an object of keys and values
/// (strings, numbers or booleans). No file means the built-in defaults; a broken one is reported by
/// file and reason, and the defaults hold.
/// </summary>
public sealed class RemoteConfig
{
    public const string FileName = "remote-config.json";

    readonly Dictionary<string, string> values;

    RemoteConfig(Dictionary<string, string> values) => this.values = values;

    public static RemoteConfig Empty => new([]);

    public IReadOnlyDictionary<string, string> Values => values;

    /// <summary>
    /// Keys match by exact case, since Parse builds the dictionary with an ordinal comparer.
    /// </summary>
    public string Get(string key, string defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Reads the folder's file; <paramref name="problem"/> names what is wrong with it, if anything.</summary>
    public static RemoteConfig Load(string folder, out string? problem)
    {
        problem = null;
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return Empty;
        try
        {
            return Parse(File.ReadAllText(path), out problem, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path}: cannot be read ({e.Message}); the defaults hold";
            return Empty;
        }
    }

    public static RemoteConfig Parse(string json, out string? problem, string source = FileName)
    {
        problem = null;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"{source}: expected an object of keys and values; the defaults hold";
                return Empty;
            }
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                // Numbers keep the text they have in the file, so 1.50 stays "1.50" and no
                // precision or culture formatting comes in.
                string? text = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number => property.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                // An object, array or null skips only its own key, and ??= keeps the first such
                // problem. When a key is repeated, the last usable value wins.
                if (text is null) problem ??= $"{source}: \"{property.Name}\" is not a string, number or boolean; ignored";
                else values[property.Name] = text;
            }
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, so 1 is added for the reader; the message is cut at its
            // first full stop. Values gathered before an error are dropped.
            problem = $"{source}: not valid JSON (line {(e.LineNumber ?? 0) + 1}: {e.Message.Split('.')[0]}); the defaults hold";
            return Empty;
        }
        return new RemoteConfig(values);
    }

    public override string ToString() =>
        string.Join(", ", values.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}={p.Value}")));
}
