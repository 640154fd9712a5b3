/*
 * Prints the tail of the events that EventLog stored, for reading in a console. Print gathers the
 * lines of the rolled-over files and the current one into a single list, then passes the last ones
 * through Describe, which turns one JSON line into text. The property names read here must match
 * those AnalyticsService writes.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace RushLine.Engine.Analytics;

/// <summary>The --events switch: the last events of the events file (and its rolled-over files), one readable line each.</summary>
public static class EventListing
{
    public static int Print(string folder, int count, TextWriter output)
    {
        var lines = new List<string>();
        // Counts down because the highest index holds the oldest lines; the list then runs from
        // oldest to newest and its end is the latest event.
        for (int i = EventLog.Keep; i >= 0; i--)
        {
            string path = EventLog.PathOf(folder, i);
            if (!File.Exists(path)) continue;
            try
            {
                // The sharing flags let this open a file that a running game still has open for
                // writing, and let that game rename or delete it meanwhile.
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var reader = new StreamReader(stream);
                while (reader.ReadLine() is { } line) lines.Add(line);
            }
            catch (IOException e)
            {
                // Lines read before the failure stay in the list, and the remaining files are
                // still tried.
                output.WriteLine($"(cannot read {path}: {e.Message})");
            }
        }
        if (lines.Count == 0)
        {
            output.WriteLine($"no events yet in {EventLog.PathOf(folder, 0)}");
            return 0;
        }
        int from = Math.Max(0, lines.Count - count);
        output.WriteLine($"last {lines.Count - from} of {lines.Count} events in {folder}:");
        for (int i = from; i < lines.Count; i++) output.WriteLine(Describe(lines[i]));
        return 0;
    }

    /// <summary>"session  +seconds  event  details  key=value ..." for one line of the file.</summary>
    public static string Describe(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var e = doc.RootElement;
            var text = new StringBuilder();
            // A session "0a1b2c3d" with t 12.5 and event "design" gives "0a1b2c3d  +12.500s
            // design".
            text.Append(Get(e, "session")).Append("  +")
                .Append(e.TryGetProperty("t", out var t) && t.ValueKind == JsonValueKind.Number ? t.GetDouble().ToString("0.000", CultureInfo.InvariantCulture) : "?")
                .Append("s  ").Append(Get(e, "event"));
            foreach (string name in new[] { "status", "id", "name" })
                if (e.TryGetProperty(name, out var v)) text.Append(' ').Append(v.GetString());
            if (e.TryGetProperty("progression", out var p) && p.ValueKind == JsonValueKind.Array)
                text.Append("  ").Append(string.Join('/', p.EnumerateArray().Select(x => x.ToString())));
            if (e.TryGetProperty("fields", out var fields) && fields.ValueKind == JsonValueKind.Object)
            {
                text.Append(' ');
                // AnalyticsService writes null for missing and for non-finite numbers, hence
                // "unknown".
                foreach (var f in fields.EnumerateObject())
                    text.Append(' ').Append(f.Name).Append('=').Append(f.Value.ValueKind == JsonValueKind.Null ? "unknown" : f.Value.ToString());
            }
            return text.ToString();
        }
        catch (JsonException)
        {
            return $"(unreadable line: {(line.Length > 60 ? line[..60] + "..." : line)})";
        }
    }

    static string Get(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "?" : "?";
}
