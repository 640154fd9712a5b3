/*
 * Points the global Resources.Store at an empty folder with a unique name and puts the
 * application's store back on Dispose. Cached singleton assets are dropped at both ends, so
 * neither the test nor its successors see settings loaded from the other store. Since the store is
 * shared, only one instance should be live at a time.
 */
using RushLine.Content.Templates;
using RushLine.Engine.Assets;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Tests.Game.Flow;

/// <summary>A throw-away assets folder that the asset store reads while a test runs.</summary>
public sealed class TempAssets : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "rushline-assets-" + Guid.NewGuid().ToString("N"));

    public TempAssets()
    {
        Directory.CreateDirectory(root);
        Resources.Store = new AssetStore(root);
        TemplateRegistry.AttachTo(Resources.Store);
        ForgetLoadedAssets();
    }

    /// <summary>Writes assets/<paramref name="name"/>.json holding a <paramref name="type"/> with the given members.</summary>
    public TempAssets Write(string name, string type, string members)
    {
        // The comma is added only when members follow, so blank members still give valid JSON
        // holding just the type.
        var body = members.Trim().Length == 0 ? "" : ", " + members;
        File.WriteAllText(Path.Combine(root, name + ".json"), $$"""{ "$type": "{{type}}"{{body}} }""");
        return this;
    }

    public void Dispose()
    {
        ForgetLoadedAssets();
        Resources.Store = AssetStore.ForApplication();
        // A folder that is still in use is left behind instead of failing the test that has just
        // ended.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    static void ForgetLoadedAssets()
    {
        GameSettings.Unload();
        UISettings.Unload();
        Leagues.Unload();
        Skins.Unload();
    }
}
