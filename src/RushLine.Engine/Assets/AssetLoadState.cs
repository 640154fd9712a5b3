/*
 * Marks how far an AssetFile's loading has got, starting from NotLoaded, the default.
 */
namespace RushLine.Engine.Assets;

enum AssetLoadState
{
    NotLoaded,
    Loading,
    Loaded,
    Failed,
}
