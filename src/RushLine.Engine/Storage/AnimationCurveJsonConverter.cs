/*
 * Stores a curve as a JSON list with one number array per key. JsonFloats handles each inner
 * array; the converter walks the outer list, picks the short or long key form and reports which
 * key failed.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Storage;

/// <summary>
/// An <see cref="AnimationCurve"/> as its list of keys, each [time, value] or
/// [time, value, inTangent, outTangent]; flat keys are written in the short form.
/// </summary>
sealed class AnimationCurveJsonConverter : JsonConverter<AnimationCurve>
{
    const string KeyShape = "[time, value] or [time, value, inTangent, outTangent]";

    public override AnimationCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected a curve: a list of keys {KeyShape}");
        var keys = new List<Keyframe>();
        // The buffer is shared by all keys, so after a short key slots 2 and 3 may hold old
        // tangents; count decides what is read.
        Span<float> k = stackalloc float[4];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            int count;
            try
            {
                count = JsonFloats.ReadArray(ref reader, k, 2, KeyShape);
            }
            catch (JsonException)
            {
                // The failing key is not in the list yet, so keys.Count is its zero-based index: a
                // bad third key reports "curve key 2".
                throw new JsonException($"curve key {keys.Count}: expected {KeyShape}");
            }
            // ReadArray accepts 2 to 4 numbers, so a lone tangent has to be refused here.
            if (count == 3) throw new JsonException($"curve key {keys.Count}: expected {KeyShape}");
            keys.Add(count == 2 ? new Keyframe(k[0], k[1]) : new Keyframe(k[0], k[1], k[2], k[3]));
        }
        return new AnimationCurve([.. keys]);
    }

    public override void Write(Utf8JsonWriter writer, AnimationCurve value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var key in value.Keys)
        {
            // One non-zero tangent forces the long form, since Read refuses three numbers.
            if (key.InTangent == 0f && key.OutTangent == 0f) JsonFloats.WriteArray(writer, [key.Time, key.Value]);
            else JsonFloats.WriteArray(writer, [key.Time, key.Value, key.InTangent, key.OutTangent]);
        }
        writer.WriteEndArray();
    }
}
