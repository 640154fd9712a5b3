namespace RushLine.UI;

/// <summary>What the revive offer reports back: a revive, or the offer turned down or timed out.</summary>
public sealed class RevivePopupContent : PopupContentBase
{
    public Action? ReviveCallback;
    public Action? CanceledCallback;
}
