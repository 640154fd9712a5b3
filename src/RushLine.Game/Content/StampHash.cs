using System.Buffers.Binary;
using System.Text;

namespace RushLine.Content;

/// <summary>
/// A 128-bit fingerprint of a run of texts and byte blocks, each length-prefixed so their bounds count:
/// two 64-bit multiply-xor lanes, one over the words as they are and one over them rotated. It tells an
/// edited file from the one checked before; it is no defence against someone forging a file, and a
/// cryptographic hash would cost a library load at every start.
/// </summary>
struct StampHash
{
    const ulong Prime = 0x100000001B3, OtherPrime = 0x9E3779B97F4A7C15;
    ulong a = 0xCBF29CE484222325, b = 0x84222325CBF29CE4;

    public StampHash() { }

    public void Add(string text) => Add(Encoding.UTF8.GetBytes(text));

    public void Add(ReadOnlySpan<byte> bytes)
    {
        Mix((ulong)bytes.Length);
        int whole = bytes.Length & ~7;
        for (int i = 0; i < whole; i += 8) Mix(BinaryPrimitives.ReadUInt64LittleEndian(bytes[i..]));
        Span<byte> tail = stackalloc byte[8];
        tail.Clear();
        bytes[whole..].CopyTo(tail);
        Mix(BinaryPrimitives.ReadUInt64LittleEndian(tail));
    }

    void Mix(ulong word)
    {
        a = (a ^ word) * Prime;
        b = (b ^ ulong.RotateLeft(word, 29)) * OtherPrime;
        b ^= b >> 31;
    }

    public readonly string Hex => $"{a:X16}{b:X16}";
}
