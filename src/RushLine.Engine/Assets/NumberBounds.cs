using System.Globalization;
using System.Text.Json;

namespace RushLine.Engine.Assets;

/// <summary>
/// The sanity bounds every asset file keeps, whatever its type: numbers finite and within
/// <see cref="MaxMagnitude"/>, counts and lists no longer than <see cref="MaxCount"/>. A value past them is a
/// typing slip (a million props, a speed of 1e30) that would stall or break the game rather than a design.
/// </summary>
static class NumberBounds
{
    public const double MaxMagnitude = 1_000_000;
    public const int MaxCount = 10_000;

    public static IEnumerable<(string field, string reason)> Faults(JsonElement root) => Walk(root, "", null);

    static IEnumerable<(string field, string reason)> Walk(JsonElement e, string path, string? name)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    foreach (var fault in Walk(p.Value, path.Length == 0 ? p.Name : $"{path}.{p.Name}", p.Name))
                        yield return fault;
                break;
            case JsonValueKind.Array:
                int length = e.GetArrayLength();
                if (length > MaxCount) yield return (path, $"lists {length} entries; at most {MaxCount} are sane");
                int i = 0;
                foreach (var item in e.EnumerateArray())
                {
                    foreach (var fault in Walk(item, $"{path}[{i}]", null)) yield return fault;
                    if (++i > MaxCount) break;
                }
                break;
            case JsonValueKind.Number:
                if (!double.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v))
                    yield return (path, $"is {e.GetRawText()}, not a finite number");
                else if (Math.Abs(v) > MaxMagnitude)
                    yield return (path, $"is {e.GetRawText()}, beyond the sane bound of ±{MaxMagnitude:0}");
                else if (name is not null && name.EndsWith("Count", StringComparison.Ordinal) && v > MaxCount)
                    yield return (path, $"is {e.GetRawText()}; a count of more than {MaxCount} would stall the game");
                break;
        }
    }
}
