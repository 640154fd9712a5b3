namespace RushLine.UI;

/// <summary>What an opener hands to a popup when it shows it; each popup defines its own kind.</summary>
public class PopupContentBase
{
}
