using System.Text.Json;
using System.Text.Json.Serialization;

namespace RushLine.Engine.Assets;

/// <summary>A field that refers to another asset or engine object, written as that thing's name.</summary>
sealed class AssetReferenceConverter<T>(AssetStore store) : JsonConverter<T> where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"expected the name of a {store.KindOf(typeof(T))} (a string)");
        return (T)store.Resolve(typeof(T), reader.GetString()!);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(AssetStore.NameOf(value));
}
