/*
 * Saves a recorded run as JSON and rebuilds it with strict checking. Write streams the header
 * fields and then each frame, through WriteFrame, into a temporary file that finally takes the
 * target's name. Read loads the bytes and passes them to Parse, which checks the version, the
 * progress and each frame before it builds a Replay, so a caller gets a whole run or an exception.
 * The parsing helpers throw FormatException naming the spot in the JSON, and Read adds the path
 * and rethrows it as ReplayException. WriteFrame and ReadFrame must agree on property names and on
 * the order inside arrays.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using RushLine.Engine.Core;
using RushLine.Engine.Storage;

namespace RushLine.Engine.Hosting;

/// <summary>
/// A played run that can be played again exactly: the seed of the game's random draws, the scene and level it
/// began on, the saved progress it started from, and every frame's input with the frame's real seconds. The
/// outcome the recording ended with is kept too, so a playback can say whether it came out the same.
/// Saved as versioned JSON (<see cref="Write"/>, <see cref="Read"/>).
/// </summary>
public sealed class Replay
{
    /// <summary>The newest file version this build reads and the one it writes.</summary>
    public const int Version = 1;

    public int Seed { get; init; }
    public string Scene { get; init; } = "";
    public int Level { get; init; }

    /// <summary>The preferences file's JSON as it stood when the run began.</summary>
    public byte[] Progress { get; init; } = [];

    /// <summary>
    /// The list can't be swapped after construction, but frames can still be appended to it; Write
    /// stores the count it has at that moment.
    /// </summary>
    public List<ReplayFrame> Frames { get; init; } = new();

    /// <summary>How the recording ended, in the game's own words (state, score, coins), or null while unknown.</summary>
    public string? Outcome { get; set; }

    public void Write(string path)
    {
        // The full path gives even a bare file name a folder; without it GetDirectoryName would
        // return an empty string, which CreateDirectory rejects.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Writing beside the target means a failure halfway leaves an earlier replay of that name
        // untouched.
        var temp = full + ".tmp";
        // The writer is disposed before the stream, so its buffered JSON is flushed first, and
        // both are closed before the move below needs the file.
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteNumber("seed", Seed);
            w.WriteString("scene", Scene);
            w.WriteNumber("level", Level);
            w.WritePropertyName("progress");
            // WriteRawValue checks that its input is JSON, and zero bytes are not, so empty
            // progress becomes an empty object, the kind Parse demands.
            w.WriteRawValue(Progress.Length == 0 ? "{}"u8 : Progress);
            if (Outcome is not null) w.WriteString("outcome", Outcome);
            // Parse compares this count with the frames it finds, so it must come from the same
            // list that is written next.
            w.WriteNumber("frameCount", Frames.Count);
            w.WriteStartArray("frames");
            foreach (var f in Frames) WriteFrame(w, f);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        File.Move(temp, full, overwrite: true);
    }

    /// <summary>
    /// Writes only what departs from a frame's defaults, which ReadFrame fills in again for absent
    /// properties. A frame with no input and a delta of 0.016 becomes just {"d":0.016}.
    /// </summary>
    static void WriteFrame(Utf8JsonWriter w, ReplayFrame f)
    {
        w.WriteStartObject();
        w.WriteNumber("d", f.Delta);
        // The pattern matches only when Screen has a value, so a null size writes nothing.
        if (f.Screen is var (width, height))
        {
            w.WriteStartArray("screen");
            w.WriteNumberValue(width);
            w.WriteNumberValue(height);
            w.WriteEndArray();
        }
        if (f.Focus is bool focus) w.WriteBoolean("focus", focus);
        if (f.Fed is { } p)
        {
            // ReadFrame picks these four by position: held, x, y, touch count.
            w.WriteStartArray("pointer");
            w.WriteNumberValue(p.Held ? 1 : 0);
            w.WriteNumberValue(p.Position.X);
            w.WriteNumberValue(p.Position.Y);
            w.WriteNumberValue(p.TouchCount);
            w.WriteEndArray();
        }
        if (f.Events.Count > 0)
        {
            w.WriteStartArray("events");
            foreach (var e in f.Events)
            {
                w.WriteStartArray();
                // Enum names rather than numbers go into the file, so reordering the enum's
                // members keeps old replays readable, while renaming one makes Name reject them.
                w.WriteStringValue(e.Action.ToString());
                w.WriteNumberValue(e.Position.X);
                w.WriteNumberValue(e.Position.Y);
                w.WriteEndArray();
            }
            w.WriteEndArray();
        }
        if (f.KeysHeld.Count > 0)
        {
            w.WriteStartArray("keys");
            foreach (var k in f.KeysHeld) w.WriteStringValue(k.ToString());
            w.WriteEndArray();
        }
        if (f.KeyEvents.Count > 0)
        {
            w.WriteStartArray("keyEvents");
            foreach (var (k, pressed) in f.KeyEvents)
            {
                w.WriteStartArray();
                w.WriteStringValue(k.ToString());
                w.WriteNumberValue(pressed ? 1 : 0);
                w.WriteEndArray();
            }
            w.WriteEndArray();
        }
        if (f.Pad != default)
        {
            w.WriteStartArray("pad");
            w.WriteNumberValue(f.Pad.Stick.X);
            w.WriteNumberValue(f.Pad.Stick.Y);
            w.WriteNumberValue(f.Pad.Button ? 1 : 0);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>The largest window side a replay may give.</summary>
    public const int MaxScreenSide = 16384;

    /// <exception cref="ReplayException">The file is missing, malformed, cut short or from a newer version.</exception>
    public static Replay Read(string path)
    {
        byte[] bytes;
        // A missing file raises FileNotFoundException, which is an IOException, so it is reported
        // here too; other exception types pass through unchanged.
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new ReplayException($"replay {path}: cannot be read ({e.Message})"); }
        try { return Parse(bytes); }
        catch (FormatException e) { throw new ReplayException($"replay {path}: {e.Message}"); }
    }

    /// <exception cref="FormatException">The text is not a replay this build can play; the message says why.</exception>
    public static Replay Parse(byte[] bytes)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException e)
        {
            // JsonException counts lines from zero, hence the + 1.
            throw new FormatException($"malformed or cut short: {JsonFault.Clean(e.Message)} (line {e.LineNumber + 1})");
        }
        // Elements can't be read once the document is disposed, so everything the Replay keeps is
        // copied out as strings, bytes and numbers inside this block.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            // The version is judged before the other fields, so a newer file with another layout
            // is reported as newer and not as lacking some field.
            int version = Int(root, "version", "");
            if (version > Version) throw new FormatException($"version {version} is newer than this game reads ({Version}); update the game to play it");
            if (version < 1) throw new FormatException($"version {version} is not a replay version");
            var progress = Get(root, "progress", "", JsonValueKind.Object);
            // Nothing is kept from this call; it is made so that progress the store refuses fails
            // now, while loading, with "progress" named in the message.
            try { PreferencesStore.Import(System.Text.Encoding.UTF8.GetBytes(progress.GetRawText())); }
            catch (FormatException e) { throw new FormatException($"\"progress\": {e.Message}"); }
            var frames = Get(root, "frames", "", JsonValueKind.Array);
            int count = Int(root, "frameCount", "");
            var list = new List<ReplayFrame>(frames.GetArrayLength());
            int i = 0;
            foreach (var f in frames.EnumerateArray()) list.Add(ReadFrame(f, $"frames[{i++}]"));
            // Catches a file that is still valid JSON but whose list doesn't match its header, for
            // example 598 frames where frameCount says 600.
            if (list.Count != count) throw new FormatException($"cut short: {list.Count} frames of the {count} it says it holds");
            // Seed, scene and level are required, but an outcome that is absent or not a string
            // simply reads as null.
            return new Replay
            {
                Seed = Int(root, "seed", ""),
                Scene = Get(root, "scene", "", JsonValueKind.String).GetString()!,
                Level = Int(root, "level", ""),
                Progress = System.Text.Encoding.UTF8.GetBytes(progress.GetRawText()),
                Outcome = root.TryGetProperty("outcome", out var o) && o.ValueKind == JsonValueKind.String ? o.GetString() : null,
                Frames = list,
            };
        }
    }

    static ReplayFrame ReadFrame(JsonElement f, string at)
    {
        if (f.ValueKind != JsonValueKind.Object) throw new FormatException($"{at} is not an object");
        float delta = Float(Get(f, "d", at, JsonValueKind.Number), $"{at}.d");
        // A delta of zero is accepted; a negative one is refused.
        if (!float.IsFinite(delta) || delta < 0f) throw new FormatException($"{at}.d: {delta} is not a frame time");
        (int, int)? screen = null;
        if (f.TryGetProperty("screen", out var s))
        {
            var n = Numbers(s, 2, $"{at}.screen");
            // A window has a size: none would leave the layout dividing by nothing every frame.
            if (n[0] < 1f || n[1] < 1f || n[0] > MaxScreenSide || n[1] > MaxScreenSide)
                throw new FormatException($"{at}.screen: {n[0]} x {n[1]} is not a window size (1 to {MaxScreenSide} pixels a side)");
            // The casts drop fractions, so 540.9 becomes 540; the range check above keeps both
            // sides from 1 to MaxScreenSide.
            screen = ((int)n[0], (int)n[1]);
        }
        // Null records that the frame says nothing about focus, which is distinct from false.
        bool? focus = null;
        if (f.TryGetProperty("focus", out var fo))
            focus = fo.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw new FormatException($"{at}.focus is not true or false") };
        FedPointer? fed = null;
        if (f.TryGetProperty("pointer", out var p))
        {
            var n = Numbers(p, 4, $"{at}.pointer");
            // Any number but zero counts as held, and the touch count loses its fraction.
            fed = new FedPointer(n[0] != 0, new Vector2(n[1], n[2]), (int)n[3]);
        }
        var events = new List<PointerInput>();
        if (f.TryGetProperty("events", out var ev))
            foreach (var (e, j) in Items(ev, $"{at}.events"))
            {
                string where = $"{at}.events[{j}]";
                // The shape is checked before indexing, because indexing a JsonElement that isn't
                // an array throws InvalidOperationException, which Read doesn't turn into a
                // ReplayException.
                if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3) throw new FormatException($"{where} is not [action, x, y]");
                var action = Name<PointerAction>(e[0], where);
                events.Add(new PointerInput(action, new Vector2(Float(e[1], where), Float(e[2], where))));
            }
        var keys = new List<Key>();
        if (f.TryGetProperty("keys", out var ks))
            foreach (var (k, j) in Items(ks, $"{at}.keys")) keys.Add(Name<Key>(k, $"{at}.keys[{j}]"));
        var keyEvents = new List<(Key, bool)>();
        if (f.TryGetProperty("keyEvents", out var ke))
            foreach (var (k, j) in Items(ke, $"{at}.keyEvents"))
            {
                string where = $"{at}.keyEvents[{j}]";
                if (k.ValueKind != JsonValueKind.Array || k.GetArrayLength() != 2) throw new FormatException($"{where} is not [key, 0 or 1]");
                keyEvents.Add((Name<Key>(k[0], where), Float(k[1], where) != 0));
            }
        PadState pad = default;
        if (f.TryGetProperty("pad", out var pd))
        {
            var n = Numbers(pd, 3, $"{at}.pad");
            pad = new PadState(new Vector2(n[0], n[1]), n[2] != 0);
        }
        return new ReplayFrame { Delta = delta, Screen = screen, Focus = focus, Fed = fed, Events = events, KeysHeld = keys, KeyEvents = keyEvents, Pad = pad };
    }

    /// <summary>
    /// Pairs each element with its index so errors can point at it, as in frames[3].keys[1]. Being
    /// an iterator, it makes the list check when enumeration starts, not when it is called.
    /// </summary>
    static IEnumerable<(JsonElement, int)> Items(JsonElement array, string at)
    {
        if (array.ValueKind != JsonValueKind.Array) throw new FormatException($"{at} is not a list");
        int i = 0;
        foreach (var e in array.EnumerateArray()) yield return (e, i++);
    }

    /// <summary>
    /// Insists on the exact length, so callers can index the result without checking it.
    /// </summary>
    static float[] Numbers(JsonElement array, int count, string at)
    {
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() != count) throw new FormatException($"{at} is not a list of {count} numbers");
        var n = new float[count];
        for (int i = 0; i < count; i++) n[i] = Float(array[i], at);
        return n;
    }

    /// <summary>
    /// TryParse also accepts numeric text such as "99", so IsDefined is needed to turn away values
    /// the enum doesn't declare. Case must match.
    /// </summary>
    static T Name<T>(JsonElement e, string at) where T : struct, Enum =>
        e.ValueKind == JsonValueKind.String && Enum.TryParse<T>(e.GetString(), ignoreCase: false, out var v) && Enum.IsDefined(v)
            ? v
            : throw new FormatException($"{at}: {e.GetRawText()} is not a known {typeof(T).Name.ToLowerInvariant()}");

    /// <summary>
    /// The finite test matters for numbers like 1e39, which are valid JSON but overflow a float to
    /// infinity.
    /// </summary>
    static float Float(JsonElement e, string at) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var v) && float.IsFinite(v) ? v : throw new FormatException($"{at}: {e.GetRawText()} is not a number");

    /// <summary>
    /// Fetches a required property of one kind. An empty path means the root, giving "seed" is
    /// missing in quotes; otherwise the path leads, as in frames[2].d is missing.
    /// </summary>
    static JsonElement Get(JsonElement o, string name, string at, JsonValueKind kind)
    {
        string field = at.Length == 0 ? $"\"{name}\"" : $"{at}.{name}";
        if (!o.TryGetProperty(name, out var v)) throw new FormatException($"{field} is missing");
        if (v.ValueKind != kind) throw new FormatException($"{field} is not {(kind is JsonValueKind.Array or JsonValueKind.Object ? "an" : "a")} {kind.ToString().ToLowerInvariant()}");
        return v;
    }

    static int Int(JsonElement o, string name, string at)
    {
        var v = Get(o, name, at, JsonValueKind.Number);
        // TryGetInt32 refuses fractions such as 1.5 and values beyond 32 bits such as 3000000000,
        // and both end in this message.
        return v.TryGetInt32(out int n) ? n : throw new FormatException($"\"{name}\": {v.GetRawText()} is not a whole number");
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"replay of {Scene}, level {Level}, seed {Seed}, {Frames.Count} frames");
}
