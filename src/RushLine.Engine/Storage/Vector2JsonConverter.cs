/*
 * Stores a 2D vector as a bare JSON array through JsonFloats, with no property names; Read and
 * Write must therefore agree that x comes first and y second.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RushLine.Engine.Storage;

/// <summary>A <see cref="Vector2"/> as [x, y].</summary>
sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[2];
        JsonFloats.ReadArray(ref reader, v, 2, "[x, y]");
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonFloats.WriteArray(writer, [value.X, value.Y]);
}
