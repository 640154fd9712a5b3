using System.Text.Json;

namespace RushLine.Engine.Storage;

/// <summary>Reads a fixed-length JSON array of numbers, the form of vectors, quaternions and curve keys.</summary>
static class JsonFloats
{
    /// <summary>
    /// Reads an array of <paramref name="min"/> to <c>into.Length</c> numbers into <paramref name="into"/>
    /// and returns how many there were; anything else raises a <see cref="JsonException"/> that shows <paramref name="shape"/>.
    /// </summary>
    public static int ReadArray(ref Utf8JsonReader reader, scoped Span<float> into, int min, string shape)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected {shape}");
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || count == into.Length || !reader.TryGetSingle(out into[count]))
                throw new JsonException($"expected {shape}");
            count++;
        }
        if (count < min) throw new JsonException($"expected {shape}");
        return count;
    }

    public static void WriteArray(Utf8JsonWriter writer, ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
