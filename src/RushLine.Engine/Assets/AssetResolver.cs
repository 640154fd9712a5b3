namespace RushLine.Engine.Assets;

/// <summary>Finds engine objects of <see cref="BaseType"/> (templates, sprites) by the names asset files use.</summary>
sealed record AssetResolver(Type BaseType, string Kind, Func<string, Type, object?> ByName);
