/*
 * Creates the shop window's scene objects and connects them to SkinsWindow, which receives the
 * tabs, the grid, three item templates and two particle effects. Build adds the window component
 * early, since the tab and close buttons are given its methods. Item makes one template per way of
 * getting a skin, and Sparkles makes an effect that stays switched off until something activates
 * it. The templates sit under an inactive parent, so they are not drawn themselves.
 */
using System.Numerics;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Meta;
using static RushLine.UI.HudParts;
using static RushLine.UI.PopupParts;

namespace RushLine.UI;

/// <summary>
/// Builds the shop: a card over the upper half of the screen (the menu character stays in sight below it to
/// try skins on) with the three tabs, a grid of items and a close button; sparkles over the character when
/// an item is picked and confetti when one is bought.
/// </summary>
public static class SkinsWindowBuilder
{
    public const string OutfitsCaption = "OUTFITS", HatsCaption = "HATS", BallsCaption = "BALLS";
    public const string CloseCaption = "X";
    public const string AdvertCaption = "FREE";
    public const string OwnedCaption = "OWNED";

    /// <summary>
    /// Shared by the grid, the templates and the size of the item area, so a change here resizes
    /// them together. The icon and button offsets inside Item are fixed numbers and have to be
    /// adjusted by hand.
    /// </summary>
    static readonly Vector2 CellSize = new(290f, 320f);

    public static SkinsWindow Build(Transform canvas, UISettings ui)
    {
        var root = Window("Skins Window", canvas, 0.15f, out var sounds);
        var window = root.SceneObject.AddComponent<SkinsWindow>();
        window.sounds = sounds;

        var panel = Rect("Shop Panel", root, new Vector2(0.5f), new Vector2(0f, 300f), new Vector2(1020f, 860f));
        Card("Card", panel, Vector2.Zero, new Vector2(990f, 830f));

        var tabs = new List<SkinTab>();
        (SkinSlot slot, string caption, Action select)[] tabList =
        [
            (SkinSlot.Fullbody, OutfitsCaption, window.SelectFullbodyTab),
            (SkinSlot.Head, HatsCaption, window.SelectHatsTab),
            (SkinSlot.Ball, BallsCaption, window.SelectBallsTab),
        ];
        for (int i = 0; i < tabList.Length; i++)
        {
            var (slot, caption, select) = tabList[i];
            // Centres fall at x = -310, 0 and 310. Each tab is 290 wide, which leaves 20 units
            // between neighbours, so a fourth tab would need a new start and step.
            var button = ChunkyButton(caption + " Tab", panel, new Vector2(-310f + i * 310f, 340f), new Vector2(290f, 110f), caption, Blue, null, select, sounds, ui);
            var tab = button.SceneObject.AddComponent<SkinTab>();
            tab.Type = slot;
            // The lookup goes by the name "Face" of the child that ChunkyButton makes. If that
            // name changes there, this line fails while the window is being built.
            tab.background = button.SceneObject.FindInChildren("Face")!.GetComponent<Image>()!;
            tab.selectedColor = Gold;
            // Takes the sprite the face already has, so a selected tab differs by its gold colour
            // and not by its shape.
            tab.selectedSprite = tab.background.Sprite;
            tabs.Add(tab);
        }
        window.tabs = [.. tabs];

        // Room for three columns and two rows: 3 * 290 + 60 = 930 wide and 2 * 320 + 30 = 670
        // high. Centred at y = -60 it reaches up to 275, just under the tabs, whose lower edge is
        // at 285.
        var container = Rect("Items", panel, new Vector2(0.5f), new Vector2(0f, -60f), new Vector2(3 * CellSize.X + 60f, 2 * CellSize.Y + 30f));
        var grid = container.SceneObject.AddComponent<ItemGrid>();
        grid.CellSize = CellSize;
        window.container = container;
        window.grid = grid;

        var templates = Rect("Item Templates", root, new Vector2(0.5f), Vector2.Zero, CellSize);
        templates.SceneObject.SetActive(false);
        // A null caption makes Item keep the button's label as the price, so the coins look has
        // one and the advert look shows a fixed "FREE". A null colour leaves the buy button out
        // and gives the owned mark.
        window.itemTemplateCoins = Item("Coins Item", templates, ui, sounds, Green, "icons/coin", null);
        window.itemTemplateAds = Item("Advert Item", templates, ui, sounds, Blue, "icons/video-camera", AdvertCaption);
        window.itemTemplateUnlocked = Item("Owned Item", templates, ui, sounds, null, null, null);

        // On the panel's corner, above the tab row, so that no part of a tab lies under it.
        var close = ChunkyButton("Close Button", panel, new Vector2(455f, 465f), new Vector2(120f, 120f), CloseCaption, Red, null, window.CloseRequest, sounds, ui);
        close.Transform.SetAsLastSibling();

        window.vfxContainer = Sparkles(root, "Pick Sparkles", new Vector2(-90f, -560f), new Vector2(260f, 420f), 40, 260f, 90f, 180f);
        window.buyVfx = Sparkles(root, "Buy Confetti", new Vector2(0f, 640f), new Vector2(900f, 40f), 140, 1500f, 90f, 50f);
        window._animation = PopAnimation(root, panel);
        return window;
    }

    /// <summary>
    /// One item look: the tile that tries the skin on, its icon, and below it the buy button (coins with the
    /// price, or an advert), or the owned mark.
    /// </summary>
    static SkinItem Item(string name, Transform parent, UISettings ui, AudioSource sounds, Color? buyColor, string? buyIcon, string? caption)
    {
        var cell = Rect(name, parent, new Vector2(0.5f), Vector2.Zero, CellSize);
        var item = cell.SceneObject.AddComponent<SkinItem>();
        item.NormalBackground = Sprite.FromFile("ui/item-normal");
        item.SelectedBackground = Sprite.FromFile("ui/item-selected");
        item.Background = Image("Background", cell, Vector2.Zero, CellSize, item.NormalBackground, Color.White);
        // The background is also the tile's target graphic, so it has to take pointer hits for the
        // try-on click to work.
        item.Background.RaycastTarget = true;
        var tile = cell.SceneObject.AddComponent<Button>();
        tile.TargetGraphic = item.Background;
        // The sound plays on press and the selection happens on click, so a press that is not
        // completed as a click still sounds.
        tile.OnPointerDown.AddListener(_ => sounds.PlayOneShot(AudioClip.Load("click")));
        tile.OnClick.AddListener(item.OnClick);
        Image("Icon Glow", cell, new Vector2(0f, 40f), new Vector2(220f), Sprite.Glow, Color.White.WithAlpha(0.25f));
        item.Icon = Image("Icon", cell, new Vector2(0f, 40f), new Vector2(170f), null, Color.White);
        if (buyColor is { } color)
        {
            var buy = ChunkyButton("Buy Button", cell, new Vector2(0f, -105f), new Vector2(250f, 90f), caption ?? "0", color, buyIcon, item.BuyClick, sounds, ui);
            // Only a label without a fixed caption is kept as the price; its "0" is a placeholder.
            // With a caption, item.price is not set here.
            if (caption is null) item.price = buy.SceneObject.FindInChildren("Caption")!.GetComponent<Label>();
            item.priceColor = color;
        }
        else
        {
            Label("Owned", cell, new Vector2(0f, -105f), new Vector2(250f, 90f), OwnedCaption, 56f, Green);
        }
        return item;
    }

    static Transform Sparkles(Transform root, string name, Vector2 position, Vector2 size, int pieces, float speed, float direction, float spread)
    {
        var rect = Rect(name, root, new Vector2(0.5f), position, size);
        var particles = rect.SceneObject.AddComponent<UIParticles>();
        particles.BurstOnEnable = pieces;
        particles.Speed = speed;
        particles.Direction = direction;
        particles.Spread = spread;
        // Gravity grows with speed, so slow and fast bursts keep a similar arc: 260 gives 234 and
        // 1500 gives 1350.
        particles.Gravity = speed * 0.9f;
        particles.Lifetime = 1.6f;
        particles.UseUnscaledTime = true;
        // Left inactive because the burst is tied to enabling: switching the object on is what
        // fires the pieces, and it must be off before it can be switched on again.
        rect.SceneObject.SetActive(false);
        return rect;
    }
}
