using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.UI;

/// <summary>
/// Stand-in until the revive popup is built: it turns the offer down at once, as a player who lets the
/// countdown run out would. It is never reached while no rewarded video is available.
/// </summary>
public sealed class RevivePopup : Behaviour
{
    public void Show(PopupContentBase content)
    {
        Log.Info("RevivePopup stand-in: the revive offer is turned down.");
        (content as RevivePopupContent)?.CanceledCallback?.Invoke();
    }
}
