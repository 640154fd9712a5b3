/*
 * Stores a 3D vector as a bare JSON array through JsonFloats; the numbers carry no names, so a
 * change of order in Write needs the same change in Read.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RushLine.Engine.Storage;

/// <summary>A <see cref="Vector3"/> as [x, y, z].</summary>
sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[3];
        JsonFloats.ReadArray(ref reader, v, 3, "[x, y, z]");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        JsonFloats.WriteArray(writer, [value.X, value.Y, value.Z]);
}
