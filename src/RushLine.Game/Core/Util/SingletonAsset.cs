using RushLine.Engine.Assets;

namespace RushLine.Core.Util;

/// <summary>A settings asset reached as <c>T.Instance</c>: the first asset of its type in the asset store.</summary>
public abstract class SingletonAsset<T> : SettingsAsset where T : SingletonAsset<T>
{
    static T? _instance;

    /// <summary>The loaded asset, loaded on first use; empty (null) when there is none, tried again next time.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance is null)
            {
                var all = Resources.LoadAll<T>();
                _instance = all.Count > 0 ? all[0] : null;
            }
            return _instance;
        }
    }

    /// <summary>Forgets the loaded asset (tests switch asset folders).</summary>
    public static void Unload() => _instance = null;
}
