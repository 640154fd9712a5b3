using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace RushLine.Engine.Storage;

/// <summary>
/// JSON text of an object's serialisable fields: public fields, public get/set properties and private
/// fields marked [SavedField], base classes included; [NonSerialized] and [JsonIgnore] left out.
/// Vectors and quaternions are number arrays, colours hex strings, curves key lists, enums names.
/// </summary>
public static class Json
{
    static readonly Lazy<JsonSerializerOptions> compact = new(() => CreateOptions());
    static readonly Lazy<JsonSerializerOptions> indented = new(() => new JsonSerializerOptions(compact.Value) { WriteIndented = true });

    /// <summary>The options behind <see cref="Serialize"/> and <see cref="Deserialize{T}"/>.</summary>
    public static JsonSerializerOptions Options => compact.Value;

    /// <summary>Fresh options with this JSON form; <paramref name="modifier"/> runs after the field rules.</summary>
    public static JsonSerializerOptions CreateOptions(Action<JsonTypeInfo>? modifier = null)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(JsonContract.Apply);
        if (modifier is not null) resolver.Modifiers.Add(modifier);
        return new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters =
            {
                new Vector2JsonConverter(),
                new Vector3JsonConverter(),
                new QuaternionJsonConverter(),
                new ColorJsonConverter(),
                new AnimationCurveJsonConverter(),
                new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false),
            },
        };
    }

    /// <summary>The JSON text of <paramref name="value"/>, read as its run-time type.</summary>
    public static string Serialize(object? value, bool indent = false) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), indent ? indented.Value : compact.Value);

    /// <exception cref="JsonException">The text is not valid JSON of a <typeparamref name="T"/>; the message names the field and the reason.</exception>
    public static T? Deserialize<T>(string json) => (T?)Deserialize(json, typeof(T));

    /// <inheritdoc cref="Deserialize{T}"/>
    public static object? Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize(json, type, Options);
        }
        catch (JsonException e)
        {
            var (field, reason) = JsonFault.Describe(e, type, Options);
            var where = field.Length == 0 ? "" : $"field '{field}': ";
            throw new JsonException($"cannot read a {type.Name} from JSON: {where}{reason}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
    }
}
