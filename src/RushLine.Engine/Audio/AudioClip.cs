using System.Buffers.Binary;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Audio;

/// <summary>
/// A sound: a 16-bit PCM WAV file, by asset name under assets/sounds (the name "whistle" is
/// assets/sounds/whistle.wav). The header is read when the clip is made, so its length is known on any host.
/// </summary>
public sealed class AudioClip
{
    static readonly Dictionary<string, AudioClip?> cache = new(StringComparer.Ordinal);

    AudioClip(string name, string path, int sampleRate, int channels, float length)
    {
        Name = name;
        FilePath = path;
        SampleRate = sampleRate;
        Channels = channels;
        Length = length;
    }

    public string Name { get; }
    public string FilePath { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>The folder of the game's sounds, next to the binaries.</summary>
    public static string SoundsFolder => Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    /// <summary>The clip of an asset name, or null (with one error in the log) when its file is missing or broken.</summary>
    public static AudioClip? Load(string name)
    {
        if (cache.TryGetValue(name, out var known)) return known;
        var path = Assets.AssetPaths.Resolve(SoundsFolder, "", name, ".wav");
        AudioClip? clip = null;
        if (path is null) Log.Error($"sound '{name}': not a name inside the asset folder");
        else
        {
            try { clip = FromFile(path, name); }
            catch (InvalidDataException e) { Log.Error(e.Message); }
        }
        cache[name] = clip;
        return clip;
    }

    /// <summary>Reads a WAV file's header; a missing or malformed file throws, naming the file and the fault.</summary>
    public static AudioClip FromFile(string path, string? name = null)
    {
        name ??= Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path)) throw new InvalidDataException($"sound '{name}': {path} does not exist");
        using var stream = File.OpenRead(path);
        Span<byte> head = stackalloc byte[12];
        if (stream.Read(head) != 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"sound '{name}': {path} is not a WAV file (no RIFF/WAVE header)");
        int rate = 0, channels = 0, bits = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (stream.Read(chunk) == 8)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.Read(format) != 16) break;
                int encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
                channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
                if (encoding != 1 || bits != 16)
                    throw new InvalidDataException($"sound '{name}': {path} must be 16-bit PCM (it is format {encoding}, {bits} bits)");
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (rate <= 0 || channels <= 0)
                    throw new InvalidDataException($"sound '{name}': {path} has its data before its format");
                return new AudioClip(name, path, rate, channels, size / (float)(rate * channels * 2));
            }
            else stream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new InvalidDataException($"sound '{name}': {path} has no sound data");
    }

    public override string ToString() => Name;
}
