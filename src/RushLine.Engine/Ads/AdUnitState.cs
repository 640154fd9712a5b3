/*
 * Lists an ad unit's stages; a new AdUnit starts at Empty, the zero value.
 */
namespace RushLine.Engine.Ads;

public enum AdUnitState
{
    Empty,
    Loading,
    Ready,
    Showing,
}
