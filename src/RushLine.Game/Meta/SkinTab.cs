/*
 * Switches a background image between its own look and a selected one; the shop window calls
 * SetSelected on each tab in turn, passing true for the one shown.
 */
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;

namespace RushLine.Meta;

/// <summary>A tab of the shop: one kind of skin, drawn in its selected look while shown.</summary>
public sealed class SkinTab : Behaviour
{
    public SkinSlot Type;

    [NonSerialized] Color? defaultColor;
    [NonSerialized] Sprite? defaultSprite;

    public Color selectedColor;
    public Sprite? selectedSprite;
    public Image background = null!;

    public bool IsSelected { get; private set; }

    public void SetSelected(bool selected)
    {
        // The first call saves the background's look before overwriting it; the colour serves as
        // the flag because the sprite may be null.
        if (defaultColor is null)
        {
            defaultColor = background.Color;
            defaultSprite = background.Sprite;
        }
        IsSelected = selected;
        background.Color = selected ? selectedColor : defaultColor.Value;
        background.Sprite = selected ? selectedSprite : defaultSprite;
    }
}
