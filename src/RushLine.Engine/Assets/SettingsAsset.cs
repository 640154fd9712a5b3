namespace RushLine.Engine.Assets;

/// <summary>
/// Base of every settings asset loaded from a JSON file under assets/. <see cref="Name"/> is the
/// file name without its extension; other assets refer to this one by that name.
/// </summary>
public abstract class SettingsAsset
{
    [System.Text.Json.Serialization.JsonIgnore]
    public string Name { get; internal set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
