using RushLine.Core.Util;

namespace RushLine.UI;

/// <summary>The curves of the popups' buttons: the press, and the pop-in and pulse of a button that draws the eye.</summary>
[Serializable]
public sealed class PopupSettings
{
    public AnimationCurveAsset ButtonPress = new();
    public AnimationCurveAsset ButtonShow = new();
    public AnimationCurveAsset ButtonIdle = new();
}
