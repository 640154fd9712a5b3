namespace RushLine.Engine.Assets;

/// <summary>The application's asset store: every settings asset under the assets folder next to the game.</summary>
public static class Resources
{
    static AssetStore? store;

    /// <summary>The store in use; hosts and tests may point it at another folder.</summary>
    public static AssetStore Store
    {
        get => store ??= AssetStore.ForApplication();
        set => store = value;
    }

    public static IReadOnlyList<T> LoadAll<T>() where T : SettingsAsset => Store.LoadAll<T>();
}
