namespace RushLine.UI;

/// <summary>A coin reward to announce: its title and the coins.</summary>
public sealed class RewardPopupContent : PopupContentBase
{
    public string Label = "";
    public int Reward;
}
