using System.Text.Json;
using System.Text.Json.Serialization;

namespace RushLine.Engine.Assets;

/// <summary>
/// Reads every engine-object type that has a resolver as a name. Without it the serializer would build a
/// contract of the referenced type's own members (a component's), which are never read and may not be
/// serialisable at all (a span of particles).
/// </summary>
sealed class AssetReferenceConverterFactory(AssetStore store) : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => store.IsResolvedObject(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(AssetReferenceConverter<>).MakeGenericType(typeToConvert), store)!;
}
