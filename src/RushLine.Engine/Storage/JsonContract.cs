using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using RushLine.Engine.Assets;

namespace RushLine.Engine.Storage;

/// <summary>Which members of an object are its saved form (see <see cref="Json"/>).</summary>
static class JsonContract
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            bool notSerialized = p.AttributeProvider is FieldInfo f && f.IsDefined(typeof(NonSerializedAttribute));
            // Get-only properties are derived state; writing them would only bloat the text.
            bool readOnly = p.Set is null && p.AssociatedParameter is null;
            if (notSerialized || readOnly) info.Properties.RemoveAt(i);
            // Reflection rather than the reader's own compiled setter: a file is read once, and compiling a
            // setter for each field of each type cost a start more than all the reading.
            else if (p.AttributeProvider is FieldInfo field && p.Set is not null) p.Set = field.SetValue;
        }
        if (info.CreateObject is not null && !info.Type.IsValueType) info.CreateObject = () => Activator.CreateInstance(info.Type)!;
        for (var type = info.Type; type is not null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(Declared))
                if (field.IsDefined(typeof(SavedFieldAttribute)) && !field.IsDefined(typeof(NonSerializedAttribute)) && !field.IsDefined(typeof(JsonIgnoreAttribute)))
                    info.Properties.Add(PrivateField(info, field));
    }

    static JsonPropertyInfo PrivateField(JsonTypeInfo info, FieldInfo field)
    {
        var p = info.CreateJsonPropertyInfo(field.FieldType, NameOf(field));
        p.Get = field.GetValue;
        p.Set = field.SetValue;
        p.AttributeProvider = field;
        return p;
    }

    // [field: SavedField] on an auto-property marks its hidden backing field; save it under the property's name.
    static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.Name[1..field.Name.IndexOf('>')]
            : field.Name;
}
