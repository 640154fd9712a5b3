/*
 * Writes a WAV file by hand, a 44-byte header followed by zero samples, and loads it as an
 * AudioClip, so that sound tests need no recorded files.
 */
using System.Buffers.Binary;
using RushLine.Engine.Audio;

namespace RushLine.Tests.Framework;

/// <summary>Silent mono 16-bit WAV clips of a chosen length, written once to the temporary folder.</summary>
public static class TestClip
{
    const int Rate = 8000;

    public static AudioClip Make(string name, float seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "rushline-kit-clips");
        Directory.CreateDirectory(folder);
        // The file name holds only clip name and length, so a file from an earlier run is used as
        // it is, even if Rate or the header has changed since.
        var path = Path.Combine(folder, $"{name}-{seconds:0.###}.wav");
        if (!File.Exists(path)) File.WriteAllBytes(path, Wav((int)(seconds * Rate)));
        return AudioClip.FromFile(path, name);
    }

    static byte[] Wav(int samples)
    {
        int data = samples * 2;
        // A new array is all zeros, which is silence in 16-bit samples. Half a second is 4000
        // samples, 8000 data bytes and 8044 bytes in all.
        var b = new byte[44 + data];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the first 8 bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), Rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data);
        return b;
    }
}
