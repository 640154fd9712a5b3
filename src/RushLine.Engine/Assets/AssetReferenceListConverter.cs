/*
 * Resolves each string of a JSON array through the store, which may load another asset file on the
 * way, and writes items back by name; the store attaches it to list properties.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using RushLine.Engine.Storage;

namespace RushLine.Engine.Assets;

/// <summary>A list or array of references, written as a list of names (null for an empty slot).</summary>
sealed class AssetReferenceListConverter<TList, T>(AssetStore store) : JsonConverter<TList> where T : class
{
    public override TList Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"expected a list of {store.KindOf(typeof(T))} names");
        var items = new List<T?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            try
            {
                items.Add(reader.TokenType switch
                {
                    JsonTokenType.Null => null,
                    JsonTokenType.String => (T)store.Resolve(typeof(T), reader.GetString()!),
                    _ => throw new JsonException($"expected the name of a {store.KindOf(typeof(T))} (a string)"),
                });
            }
            catch (JsonException e)
            {
                // The failed item was not added, so the count is its index: a bad third entry
                // gives "[2]".
                e.Data[JsonFault.SubPathKey] = $"[{items.Count}]";
                throw;
            }
        }
        // An array type needs a real array; any other TList must accept a List, which the store's
        // ElementOf checks beforehand.
        return (TList)(typeof(TList).IsArray ? items.ToArray() : (object)items);
    }

    public override void Write(Utf8JsonWriter writer, TList value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var item in (IEnumerable<T?>)value!)
        {
            // NameOf throws NotSupportedException for anything but a settings asset, so lists of
            // resolver-found objects can be read but not written.
            if (item is null) writer.WriteNullValue();
            else writer.WriteStringValue(AssetStore.NameOf(item));
        }
        writer.WriteEndArray();
    }
}
