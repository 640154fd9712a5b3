using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using RushLine.Engine.Storage;

namespace RushLine.Engine.Assets;

/// <summary>
/// Loads settings assets from the *.json files under a folder (normally "assets" next to the binaries).
/// A file's top-level "$type" names the C# type it holds, its file name (without extension) is the
/// asset's <see cref="SettingsAsset.Name"/>. Fields whose type is a settings asset, or an engine object
/// with a registered resolver, are written as names and resolved on load. Every fault is an
/// <see cref="AssetException"/> naming file, field and reason.
/// </summary>
public sealed partial class AssetStore
{
    const string TypeKey = "$type";
    static readonly JsonDocumentOptions documentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly List<AssetResolver> resolvers = [];
    readonly Dictionary<Type, object> complete = [];
    List<AssetFile>? files;
    JsonSerializerOptions? options;

    public AssetStore(string root)
    {
        Root = Path.GetFullPath(root);
    }

    /// <summary>The store over the game's own "assets" folder next to the binaries.</summary>
    public static AssetStore ForApplication() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string Root { get; }

    /// <summary>
    /// Lets asset files name engine objects: a field whose type is assignable to <paramref name="baseType"/>
    /// holds a name, and <paramref name="byName"/> (name, field type) returns the object or null when there is
    /// none, which is a fault "unknown <paramref name="kind"/> 'name'". The last matching registration wins.
    /// Register before loading.
    /// </summary>
    public void RegisterResolver(Type baseType, Func<string, Type, object?> byName, string? kind = null)
    {
        ArgumentNullException.ThrowIfNull(baseType);
        ArgumentNullException.ThrowIfNull(byName);
        if (baseType.IsValueType) throw new ArgumentException($"{baseType.Name} is a value type; only objects are referred to by name", nameof(baseType));
        resolvers.Add(new AssetResolver(baseType, kind ?? baseType.Name, byName));
        options = null;
    }

    /// <inheritdoc cref="RegisterResolver(Type, Func{string, Type, object?}, string?)"/>
    public void RegisterResolver(Type baseType, Func<string, object?> byName, string? kind = null) =>
        RegisterResolver(baseType, (name, _) => byName(name), kind);

    /// <summary>Every asset of type <typeparamref name="T"/>, in the order of their paths; loaded once.</summary>
    /// <exception cref="AssetException">The first fault among those files.</exception>
    public IReadOnlyList<T> LoadAll<T>() where T : SettingsAsset
    {
        if (complete.TryGetValue(typeof(T), out var done)) return (IReadOnlyList<T>)done;
        var assets = new List<T>();
        foreach (var file in FilesOf(typeof(T)))
        {
            var faults = Load(file, typeof(T));
            if (faults.Count > 0) throw faults[0];
            assets.Add((T)file.Asset!);
        }
        if (DuplicateNames(typeof(T)).FirstOrDefault() is { } duplicate) throw duplicate;
        var list = assets.AsReadOnly();
        complete[typeof(T)] = list;
        return list;
    }

    /// <summary>The asset of type <typeparamref name="T"/> named <paramref name="name"/> (and what it refers to).</summary>
    /// <exception cref="AssetException">There is no such asset, or it has a fault.</exception>
    public T Load<T>(string name) where T : SettingsAsset
    {
        var matches = Named(typeof(T), name);
        if (matches.Count > 1) throw new AssetException(matches[1].RelativePath, "", Ambiguous(typeof(T), name, matches));
        var file = matches.FirstOrDefault()
            ?? Files.FirstOrDefault(f => f.TypeName is null && f.ScanFault is not null && f.Name == name)
            ?? throw new AssetException("", "", $"no {typeof(T).Name} asset named '{name}' under {Root}");
        var faults = Load(file, typeof(T));
        return faults.Count == 0 ? (T)file.Asset! : throw faults[0];
    }

    /// <summary>
    /// Loads every file and returns every fault, not only the first: files that cannot be parsed, files
    /// without "$type" or with a type not in <paramref name="assetTypes"/>, and the faults of each asset.
    /// </summary>
    public IReadOnlyList<AssetException> CheckAll(IEnumerable<Type> assetTypes)
    {
        var types = assetTypes.ToList();
        foreach (var t in types)
            if (!t.IsAssignableTo(typeof(SettingsAsset)))
                throw new ArgumentException($"{t.Name} is not a settings asset type", nameof(assetTypes));
        var faults = new List<AssetException>();
        try
        {
            _ = Files;
        }
        catch (AssetException e)
        {
            return [e];
        }
        var known = types.Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Files)
        {
            if (file.ScanFault is not null) faults.Add(file.ScanFault);
            else if (file.TypeName is null) faults.Add(new AssetException(file.RelativePath, TypeKey, file.TypeProblem!));
            else if (!known.Contains(file.TypeName))
                faults.Add(new AssetException(file.RelativePath, TypeKey, $"unknown asset type '{file.TypeName}' (known: {string.Join(", ", known.Order(StringComparer.Ordinal))})"));
        }
        foreach (var type in types)
        {
            foreach (var file in FilesOf(type).Where(f => f.ScanFault is null)) faults.AddRange(Load(file, type));
            faults.AddRange(DuplicateNames(type));
        }
        // A file that refers to a broken one fails too; that echo adds nothing to the fault of the broken file itself.
        var own = faults.Where(f => CauseIn(f) is null).Select(f => f.Message).ToHashSet(StringComparer.Ordinal);
        return faults.Where(f => CauseIn(f) is not { } cause || !own.Contains(cause.Message))
            .DistinctBy(f => f.Message).OrderBy(f => f.File, StringComparer.Ordinal).ToList();
    }

    /// <summary>The fault of another asset that <paramref name="fault"/> only passes on, or null when it is a fault of its own.</summary>
    static AssetException? CauseIn(AssetException fault)
    {
        AssetException? cause = null;
        for (var inner = fault.InnerException; inner is not null; inner = inner.InnerException)
            if (inner is AssetException a) cause = a;
        return cause;
    }

    /// <summary>True when some file under the folder declares a <paramref name="type"/> (or may, being too broken to tell).</summary>
    public bool HasFileOf(Type type)
    {
        try
        {
            return FilesOf(type).Any();
        }
        catch (AssetException)
        {
            return false;
        }
    }

    // ---- scanning ----

    List<AssetFile> Files => files ??= Scan();

    List<AssetFile> Scan()
    {
        if (!Directory.Exists(Root)) throw new AssetException("", "", $"asset folder not found: {Root}");
        var (paths, relative) = AssetPaths.FilesUnder(Root, "*.json");
        var scanned = new List<AssetFile>(paths.Length);
        for (int i = 0; i < paths.Length; i++) scanned.Add(ScanFile(paths[i], relative[i]));
        return scanned;
    }

    static AssetFile ScanFile(string path, string relative)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new AssetFile(relative, "") { ScanFault = new AssetException(relative, "", $"cannot read the file: {e.Message}", e) };
        }
        try
        {
            using var doc = JsonDocument.Parse(text, documentOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return new AssetFile(relative, text) { TypeProblem = $"expected an object with \"{TypeKey}\", found {root.ValueKind.ToString().ToLowerInvariant()}" };
            if (!root.TryGetProperty(TypeKey, out var type))
                return new AssetFile(relative, text) { TypeProblem = $"missing \"{TypeKey}\" (the name of the asset's type)" };
            if (type.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(type.GetString()))
                return new AssetFile(relative, text) { TypeProblem = $"\"{TypeKey}\" must be the name of the asset's type" };
            return new AssetFile(relative, text) { TypeName = type.GetString() };
        }
        catch (JsonException e)
        {
            var fault = new AssetException(relative, "", $"malformed JSON at line {e.LineNumber + 1}: {JsonFault.Clean(e.Message)}", e);
            var guess = DeclaredType().Match(text);
            return new AssetFile(relative, text) { ScanFault = fault, TypeName = guess.Success ? guess.Groups[1].Value : null };
        }
    }

    [GeneratedRegex(@"""\$type""\s*:\s*""([^""]+)""")]
    private static partial Regex DeclaredType();

    /// <summary>
    /// The files holding a <paramref name="type"/>, plus the broken files whose type cannot be told: one of
    /// them may well be meant as this type, and skipping it would lose an asset without a word.
    /// </summary>
    IEnumerable<AssetFile> FilesOf(Type type) =>
        Files.Where(f => f.TypeName == type.Name || (f.TypeName is null && f.ScanFault is not null));

    IEnumerable<AssetException> DuplicateNames(Type type) =>
        Files.Where(f => f.TypeName == type.Name)
            .GroupBy(f => f.Name, StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .SelectMany(g => g.Skip(1).Select(f => new AssetException(f.RelativePath, "",
                $"another {type.Name} asset is also named '{g.Key}' ({g.First().RelativePath}); asset names must be unique")));

    // ---- loading ----

    JsonSerializerOptions Options => options ??= CreateOptions();

    JsonSerializerOptions CreateOptions()
    {
        var o = Json.CreateOptions(AddAssetMembers);
        // A misspelt field would otherwise be dropped in silence and the default used.
        o.UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow;
        // "NaN" or "Infinity" in quotes where a number belongs reads as that value otherwise; no asset means it.
        o.NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict;
        o.Converters.Add(new AssetReferenceConverterFactory(this));
        return o;
    }

    void AddAssetMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var p in info.Properties)
        {
            if (IsReference(p.PropertyType))
                p.CustomConverter = Converter(typeof(AssetReferenceConverter<>), p.PropertyType);
            else if (ElementOf(p.PropertyType) is { } element && IsReference(element))
                p.CustomConverter = Converter(typeof(AssetReferenceListConverter<,>), p.PropertyType, element);
        }
        if (info.Type.IsAssignableTo(typeof(SettingsAsset)))
        {
            var type = info.CreateJsonPropertyInfo(typeof(string), TypeKey);
            type.Get = o => o.GetType().Name;
            type.Set = (_, _) => { }; // already read by the scan, which chose this type
            type.Order = int.MinValue;
            info.Properties.Add(type);
        }
    }

    System.Text.Json.Serialization.JsonConverter Converter(Type generic, params Type[] args) =>
        (System.Text.Json.Serialization.JsonConverter)Activator.CreateInstance(generic.MakeGenericType(args), this)!;

    bool IsReference(Type type) =>
        !type.IsValueType && (type.IsAssignableTo(typeof(SettingsAsset)) || ResolverFor(type) is not null);

    /// <summary>The element type of an array, or of a collection a List can stand in for.</summary>
    static Type? ElementOf(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (!type.IsGenericType || type.GetGenericArguments() is not [var element]) return null;
        return type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) ? element : null;
    }

    internal bool IsResolvedObject(Type type) =>
        !type.IsValueType && !type.IsAssignableTo(typeof(SettingsAsset)) && ResolverFor(type) is not null;

    AssetResolver? ResolverFor(Type type) => resolvers.LastOrDefault(r => type.IsAssignableTo(r.BaseType));

    internal string KindOf(Type type) => type.IsAssignableTo(typeof(SettingsAsset)) ? type.Name : ResolverFor(type)?.Kind ?? type.Name;

    internal static string NameOf(object value) => value is SettingsAsset asset
        ? asset.Name
        : throw new NotSupportedException($"a {value.GetType().Name} cannot be written by name; only settings assets can");

    /// <summary>Called by the reference converters while a file is read; faults are raised as <see cref="JsonException"/> so they carry the field path.</summary>
    internal object Resolve(Type fieldType, string name)
    {
        if (fieldType.IsAssignableTo(typeof(SettingsAsset))) return LoadNamed(fieldType, name);
        var resolver = ResolverFor(fieldType)!;
        var found = resolver.ByName(name, fieldType) ?? throw new JsonException($"unknown {resolver.Kind} '{name}'");
        return fieldType.IsInstanceOfType(found) ? found : throw new JsonException($"{resolver.Kind} '{name}' is not a {fieldType.Name}");
    }

    SettingsAsset LoadNamed(Type type, string name)
    {
        var matches = Named(type, name);
        if (matches.Count == 0) throw new JsonException($"unknown {type.Name} '{name}'");
        if (matches.Count > 1) throw new JsonException(Ambiguous(type, name, matches));
        var file = matches[0];
        if (file.State == AssetLoadState.Loading)
            throw new JsonException($"{type.Name} '{name}' refers back to the asset being read (a cycle of references)");
        var faults = Load(file, type);
        if (faults.Count == 0) return file.Asset!;
        // Name both ends: the field that refers, here, and the broken asset's own fault.
        throw new JsonException($"{type.Name} '{name}' has a fault: {faults[0].Message}", faults[0]);
    }

    List<AssetFile> Named(Type type, string name) =>
        Files.Where(f => f.TypeName == type.Name && f.Name == name).ToList();

    static string Ambiguous(Type type, string name, List<AssetFile> matches) =>
        $"'{name}' is ambiguous: {string.Join(" and ", matches.Select(f => f.RelativePath))} are both {type.Name} assets of that name";

    /// <summary>Reads and validates one file once; returns its faults (none when it loaded).</summary>
    IReadOnlyList<AssetException> Load(AssetFile file, Type type)
    {
        if (file.State is AssetLoadState.Loaded or AssetLoadState.Failed) return file.Faults;
        if (file.ScanFault is not null) return Finish(file, null, [file.ScanFault]);
        if (file.State == AssetLoadState.Loading)
            return [new AssetException(file.RelativePath, "", "needed again while it is still being read (a cycle through its check or references)")];
        file.State = AssetLoadState.Loading;
        var outOfBounds = BoundsFaults(file);
        if (outOfBounds.Count > 0) return Finish(file, null, outOfBounds);
        SettingsAsset asset;
        try
        {
            asset = (SettingsAsset)JsonSerializer.Deserialize(file.Text, type, Options)!;
        }
        catch (JsonException e)
        {
            var (field, reason) = JsonFault.Describe(e, type, Options);
            return Finish(file, null, [new AssetException(file.RelativePath, field, reason, e)]);
        }
        catch (NotSupportedException e)
        {
            return Finish(file, null, [new AssetException(file.RelativePath, "", JsonFault.Clean(e.Message), e)]);
        }
        asset.Name = file.Name;
        return Finish(file, asset, Validate(file, asset));
    }

    static List<AssetException> BoundsFaults(AssetFile file)
    {
        using var doc = JsonDocument.Parse(file.Text, documentOptions);
        return NumberBounds.Faults(doc.RootElement).Select(f => new AssetException(file.RelativePath, f.field, f.reason)).ToList();
    }

    List<AssetException> Validate(AssetFile file, SettingsAsset asset)
    {
        var faults = new List<AssetException>();
        if (asset is not IValidatedAsset validated) return faults;
        try
        {
            foreach (var (field, reason) in validated.Validate(this)) faults.Add(new AssetException(file.RelativePath, field, reason));
        }
        catch (AssetException e)
        {
            faults.Add(new AssetException(file.RelativePath, "", $"its check needs an asset that has a fault: {e.Message}", e));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            faults.Add(new AssetException(file.RelativePath, "", $"its check failed: {e.GetType().Name}: {e.Message}", e));
        }
        return faults;
    }

    static IReadOnlyList<AssetException> Finish(AssetFile file, SettingsAsset? asset, List<AssetException> faults)
    {
        file.Faults = faults;
        file.Asset = faults.Count == 0 ? asset : null;
        file.State = faults.Count == 0 ? AssetLoadState.Loaded : AssetLoadState.Failed;
        return faults;
    }
}
