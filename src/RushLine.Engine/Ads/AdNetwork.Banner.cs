using RushLine.Engine.Core;

namespace RushLine.Engine.Ads;

// The banner: one strip along the bottom of the window, shown when asked for and once it has loaded.
public sealed partial class AdNetwork
{
    AdUnit? banner;
    bool bannerWanted;

    /// <summary>The banner strip is on screen (created, loaded, asked for, and the network reachable).</summary>
    public bool IsBannerVisible => banner is { State: AdUnitState.Ready } && bannerWanted && Reachable;

    /// <summary>Its background colour, red, green, blue and alpha from 0 to 1.</summary>
    public (float R, float G, float B, float A) BannerBackground { get; private set; } = (0, 0, 0, 0);

    /// <summary>Makes the banner on that unit, hidden, at the bottom centre, and starts loading it.</summary>
    public void CreateBanner(string unitId)
    {
        banner = Unit(unitId, AdFormat.Banner);
        bannerWanted = false;
        Load(banner);
    }

    public void SetBannerBackgroundColor(string unitId, float r, float g, float b, float a)
    {
        if (banner?.Id == unitId) BannerBackground = (r, g, b, a);
    }

    public void LoadBanner(string unitId)
    {
        if (banner?.Id == unitId) Load(banner);
    }

    public void ShowBanner(string unitId)
    {
        if (banner?.Id != unitId) return;
        bannerWanted = true;
        if (banner.State == AdUnitState.Empty) Load(banner);
    }

    public void HideBanner(string unitId)
    {
        if (banner?.Id != unitId) return;
        bannerWanted = false;
    }

    /// <summary>The UI keeps clear of the strip while it shows; brought up to date every frame, so a resized window or a lost network follow.</summary>
    void SetBannerInset(bool visible)
    {
        float height = visible ? AdScreenLayout.Banner(Platform.ScreenWidth, Platform.ScreenHeight).Height : 0f;
        Platform.SetBottomInset(height);
    }
}
