/*
 * Stores a quaternion as a bare JSON array through JsonFloats. Only position tells the four
 * numbers apart, so Read and Write must keep the same x, y, z, w order, or saved rotations load
 * scrambled.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RushLine.Engine.Storage;

/// <summary>A <see cref="Quaternion"/> as [x, y, z, w].</summary>
sealed class QuaternionJsonConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[4];
        JsonFloats.ReadArray(ref reader, v, 4, "[x, y, z, w]");
        return new Quaternion(v[0], v[1], v[2], v[3]);
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
        JsonFloats.WriteArray(writer, [value.X, value.Y, value.Z, value.W]);
}
