/*
 * Converts a colour to and from a JSON string, leaving the hex parsing and formatting to Color and
 * turning unusable text into a JsonException that shows the accepted shapes.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Storage;

/// <summary>A <see cref="Color"/> as "#RRGGBB", or "#RRGGBBAA" when it is not opaque.</summary>
sealed class ColorJsonConverter : JsonConverter<Color>
{
    const string Shape = "\"#RRGGBB\" or \"#RRGGBBAA\"";

    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // GetString throws InvalidOperationException on a number or an object, so such tokens are
        // refused first.
        if (reader.TokenType != JsonTokenType.String) throw new JsonException($"expected a colour {Shape}");
        var text = reader.GetString();
        return Color.TryParseHex(text, out var color) ? color : throw new JsonException($"'{text}' is not a colour (expected {Shape})");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
