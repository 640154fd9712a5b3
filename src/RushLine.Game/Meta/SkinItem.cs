using System.Globalization;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Meta;

/// <summary>One skin in the shop: its icon on a background that shows whether it is selected, and its price when for sale.</summary>
public sealed class SkinItem : Behaviour
{
    public Image Background = null!;
    public Image Icon = null!;
    public Sprite NormalBackground = null!;
    public Sprite SelectedBackground = null!;

    /// <summary>The price; a look without one shows none.</summary>
    public Label? price;
    /// <summary>The price button's colour while the coins pay it; out of reach it is greyed.</summary>
    public Color priceColor;

    [NonSerialized] SkinProp? current;
    [NonSerialized] Action<SkinProp>? clickCallback;
    [NonSerialized] Action<SkinProp>? buyCallback;

    /// <summary>The entry shown.</summary>
    public SkinProp? Current => current;

    public bool IsSelected => Background.Sprite == SelectedBackground;

    public void Set(SkinProp prop, Action<SkinProp>? onClick, Action<SkinProp>? buyClick)
    {
        SetSelected(false);
        Icon.Sprite = prop.Icon;
        current = prop;
        if (price is not null)
        {
            price.Text = prop.Price.ToString(CultureInfo.InvariantCulture);
            // Seen before the tap: a price the coins do not reach is not pressed in vain.
            bool affordable = PlayerData.Instance.Coins >= prop.Price;
            if (price.Transform.Parent is { } visual) PopupParts.Recolour(visual, affordable ? priceColor : PopupParts.Slate);
        }
        clickCallback = onClick;
        buyCallback = buyClick;
    }

    public void SetSelected(bool selected) => Background.Sprite = selected ? SelectedBackground : NormalBackground;

    public void OnClick()
    {
        if (current is not null) clickCallback?.Invoke(current);
    }

    public void BuyClick()
    {
        if (current is not null) buyCallback?.Invoke(current);
    }
}
