/*
 * Selects the callbacks, settings and closing rules an advert gets.
 */
namespace RushLine.Engine.Ads;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
