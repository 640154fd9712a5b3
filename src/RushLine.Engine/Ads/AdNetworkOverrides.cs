/*
 * Turns the text of a command-line switch into changes on an AdNetworkSettings object, which it
 * edits in place. Apply splits the text and checks each entry's shape, then ApplyOne routes it: a
 * bare format name sets that format's Choice, while other keys set a numeric field on one format
 * or on all three. Entries take effect from left to right, so a later one overrides an earlier
 * one. The first problem ends the work, and entries before it stay applied.
 */
using System.Globalization;

namespace RushLine.Engine.Ads;

/// <summary>
/// The --ads switch: comma-separated KEY=VALUE changes to the network's settings for one run, such as
/// "fill=0.5,rewarded=skip". A key is a setting for every format ("fill", "latency", "fail",
/// "countdown"), the same for one format ("rewarded.fill"), or a format's outcome ("interstitial=watch",
/// "rewarded=skip|fail|none").
/// </summary>
public static class AdNetworkOverrides
{
    public const string Help = "fill=SHARE, latency=SECONDS, fail=SHARE, countdown=SECONDS (each also as interstitial.KEY, rewarded.KEY or banner.KEY), interstitial=CHOICE, rewarded=CHOICE (CHOICE: watch, skip, fail, none)";

    /// <summary>Applies <paramref name="changes"/> to <paramref name="settings"/>; returns what is wrong, or null.</summary>
    public static string? Apply(AdNetworkSettings settings, string changes)
    {
        foreach (string raw in changes.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = raw.IndexOf('=');
            // An index of -1 means no '=', 0 an empty key, and the last position an empty value:
            // "fill=" has its '=' at 4 and a length of 5.
            if (eq <= 0 || eq == raw.Length - 1) return $"'{raw}' is not KEY=VALUE (keys: {Help})";
            string key = raw[..eq].Trim().ToLowerInvariant(), value = raw[(eq + 1)..].Trim();
            string? problem = ApplyOne(settings, key, value);
            if (problem is not null) return $"'{raw}': {problem}";
        }
        return null;
    }

    static string? ApplyOne(AdNetworkSettings settings, string key, string value)
    {
        if (FormatOf(key) is { } whole)
        {
            if (whole == AdFormat.Banner) return "a banner has no outcome to choose; try banner.fill";
            // Enum.TryParse also accepts numeric text, so "1" would pass as a choice without the
            // int.TryParse test.
            if (!Enum.TryParse(value, ignoreCase: true, out AdChoice choice) || !Enum.IsDefined(choice) || int.TryParse(value, out _))
                return $"'{value}' is not one of watch, skip, fail, none";
            settings.For(whole).Choice = choice;
            return null;
        }
        string field = key;
        AdFormat[] formats = [AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Banner];
        int dot = key.IndexOf('.');
        if (dot > 0)
        {
            if (FormatOf(key[..dot]) is not { } one) return $"unknown format '{key[..dot]}' (interstitial, rewarded, banner)";
            formats = [one];
            field = key[(dot + 1)..];
        }
        // NaN must be stopped here, because it would pass both comparisons of the range check
        // below.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number))
            return $"'{value}' is not a number";
        (Action<AdFormatSettings> set, float max, string unit)? change = field switch
        {
            "fill" => (f => f.Fill = number, 1f, "a share from 0 to 1"),
            "fail" => (f => f.DisplayFailure = number, 1f, "a share from 0 to 1"),
            "latency" => (f => f.LoadSeconds = number, 120f, "seconds from 0 to 120"),
            "countdown" => (f => f.Seconds = number, 120f, "seconds from 0 to 120"),
            _ => null,
        };
        if (change is not { } c) return $"unknown key '{key}' (keys: {Help})";
        if (number < 0 || number > c.max) return $"{field} takes {c.unit}";
        // Runs only after the range check, so a rejected number changes no format; "fill=0.5"
        // writes three formats, "rewarded.fill=0.5" one.
        foreach (var format in formats) c.set(settings.For(format));
        return null;
    }

    static AdFormat? FormatOf(string name) => name switch
    {
        "interstitial" => AdFormat.Interstitial,
        "rewarded" => AdFormat.Rewarded,
        "banner" => AdFormat.Banner,
        _ => null,
    };
}
