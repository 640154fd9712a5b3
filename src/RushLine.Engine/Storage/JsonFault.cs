/*
 * Explains a failed read in two parts: where, from the exception's path, and why, from its
 * message. Describe recognises the serializer's failures by their English wording; a message it
 * does not recognise is passed on without its position tail. For a wrong value or an unknown
 * field, TypeAt follows the path through the serializer's own contracts to a declared type, which
 * Expected puts into words or whose name is shown.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Storage;

/// <summary>
/// Turns a <see cref="JsonException"/> from reading a typed object into a field path (such as
/// "Spawns[2].Template") and a reason a designer can act on.
/// </summary>
static partial class JsonFault
{
    /// <summary>
    /// A converter that reads a whole list itself puts the failing element ("[3]") here, since the
    /// serializer's own path stops at the list.
    /// </summary>
    public const string SubPathKey = "RushLine.Json.SubPath";

    public static (string Field, string Reason) Describe(JsonException e, Type root, JsonSerializerOptions options)
    {
        var path = e.Path ?? "$";
        var field = FieldOf(path) + (e.Data[SubPathKey] as string ?? "");
        // LineNumber counts from zero, hence the added one.
        if (IsSyntax(e)) return (field, $"malformed JSON at line {e.LineNumber + 1}: {Clean(e.Message)}");
        if (e.Message.StartsWith("The JSON value could not be converted to ", StringComparison.Ordinal))
        {
            var type = TypeAt(root, path, options);
            return (field, type is null ? Clean(e.Message) : $"wrong value type: expected {Expected(type)}");
        }
        // The path ends in the unknown name, which has no type, so the lookup goes one segment
        // higher.
        if (e.Message.StartsWith("The JSON property '", StringComparison.Ordinal) && e.Message.Contains("could not be mapped"))
            return (field, $"unknown field (no such field in {TypeAt(root, ParentOf(path), options)?.Name ?? root.Name})");
        return (field, Clean(e.Message));
    }

    /// <summary>
    /// JsonReaderException is internal to System.Text.Json, so it can only be recognised by its
    /// name.
    /// </summary>
    static bool IsSyntax(JsonException e) => e.InnerException?.GetType().Name == "JsonReaderException";

    /// <summary>The message without the serializer's "Path: .. | LineNumber: .. | BytePositionInLine: .." tail.</summary>
    public static string Clean(string message) => Tail().Replace(message, "").TrimEnd();

    [GeneratedRegex(@"\s*(Path: .*? \| )?LineNumber: \d+ \| BytePositionInLine: \d+\.?\s*$")]
    private static partial Regex Tail();

    /// <summary>
    /// Group 1 is a plain .name, group 2 a quoted ['name'] and group 3 an [index]; TypeAt relies on
    /// this numbering.
    /// </summary>
    [GeneratedRegex(@"\.([^.\[]+)|\['((?:[^']|'')*)'\]|\[(\d+)\]")]
    private static partial Regex Segment();

    /// <summary>
    /// "$.A.B" gives "A.B", "$[2].X" gives "[2].X", and the root "$" gives an empty string, for
    /// which Json.Deserialize leaves out the field prefix.
    /// </summary>
    static string FieldOf(string path) => path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');

    /// <summary>
    /// Cuts the last segment: "$.Spawns[2].Speed" gives "$.Spawns[2]", and "$.Speed" gives "$".
    /// </summary>
    static string ParentOf(string path)
    {
        var matches = Segment().Matches(path);
        return matches.Count == 0 ? "$" : path[..matches[^1].Index];
    }

    /// <summary>The declared type at <paramref name="path"/> below <paramref name="root"/>, or null when the path leads nowhere.</summary>
    static Type? TypeAt(Type root, string path, JsonSerializerOptions options)
    {
        Type? type = root;
        foreach (Match m in Segment().Matches(path))
        {
            if (type is null) return null;
            // The contract of a nullable struct does not list the struct's properties, so the type
            // inside is used.
            var info = options.GetTypeInfo(Nullable.GetUnderlyingType(type) ?? type);
            if (m.Groups[3].Success) type = info.ElementType;
            else
            {
                var name = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value.Replace("''", "'");
                // In a dictionary any key leads to the value type; elsewhere a name without a
                // property gives null, which ends the walk.
                type = info.Kind == JsonTypeInfoKind.Dictionary ? info.ElementType
                    : info.Properties.FirstOrDefault(p => p.Name == name)?.PropertyType;
            }
        }
        return type;
    }

    static string Expected(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Enums go first because GetTypeCode reports their underlying integer type, which would
        // read as "a whole number".
        if (type.IsEnum) return $"one of {string.Join(", ", Enum.GetNames(type))}";
        // The order of the type tests matters: a dictionary is also enumerable, so it must be
        // matched before the list case.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => "true or false",
            TypeCode.String or TypeCode.Char => "a string",
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
            TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
                or TypeCode.Int64 or TypeCode.UInt64 => "a whole number",
            _ when type == typeof(Vector2) => "[x, y]",
            _ when type == typeof(Vector3) => "[x, y, z]",
            _ when type == typeof(Quaternion) => "[x, y, z, w]",
            _ when type == typeof(Color) => "a colour \"#RRGGBB\" or \"#RRGGBBAA\"",
            _ when type == typeof(AnimationCurve) => "a curve (a list of keys)",
            _ when type.IsAssignableTo(typeof(System.Collections.IDictionary)) => "an object",
            _ when type.IsArray || (type != typeof(string) && type.IsAssignableTo(typeof(System.Collections.IEnumerable))) => "a list",
            _ => $"an object ({type.Name})",
        };
    }
}
