using RushLine.Engine.Core;

namespace RushLine.Engine.Analytics;

/// <summary>
/// Our install-attribution service's component: it only holds the developer key it is given. The key is
/// never written anywhere: not to the log, not by <see cref="ToString"/>.
/// </summary>
public sealed class AttributionClient : Component
{
    [NonSerialized] string devKey = "";

    public string DevKey
    {
        set => devKey = value ?? "";
    }

    public bool HasDevKey => devKey.Length > 0;

    /// <summary>Whether <paramref name="key"/> is the key held (the key itself is never handed out).</summary>
    public bool Holds(string key) => devKey.Length > 0 && string.Equals(devKey, key, StringComparison.Ordinal);

    public override string ToString() => $"AttributionClient ({(HasDevKey ? "developer key set" : "no developer key")})";
}
