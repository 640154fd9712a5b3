namespace RushLine.Engine.Assets;

/// <summary>Marks a private field as part of the object's saved form (JSON and asset files).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedFieldAttribute : Attribute;
