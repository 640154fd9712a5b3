/*
 * Puts the league screen together under a canvas and wires each piece into a LeagueWindow on the
 * root. Build works from back to front, since later siblings draw over earlier ones, and calls
 * Row, ProgressBar and Confetti for the larger parts. The confetti is placed from the cup that
 * ProgressBar returns, so the bar has to come first. Team names, the league's title and the reward
 * start as blanks or placeholders for the window to fill through the references it is given. The
 * window is returned switched off.
 */
using System.Numerics;
using Menu;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static RushLine.UI.HudParts;
using static RushLine.UI.PopupParts;

namespace RushLine.UI;

/// <summary>
/// Builds the league window: the league's ribbon and reward, the table on a card, the bar of the way up with
/// the cup at its end, the confetti, the PLAY button and the shop button with its hint.
/// </summary>
public static class LeagueWindowBuilder
{
    public const string PlayCaption = "PLAY";
    public const string ShopCaption = "SHOP";
    public const string TooltipText = "NEW SKINS!";
    public const float RowHeight = 96f;

    public static readonly Color PlayerRowColor = Color.FromHex("#FF8A3D");

    public static LeagueWindow Build(Transform canvas, UISettings ui, Action play, Action openShop, int level)
    {
        var root = Stretched("League Window", canvas);
        // Switched off before the pieces are added, so the window is put together under an
        // inactive root; whoever calls Build has to show it.
        root.SceneObject.SetActive(false);
        var sounds = root.SceneObject.AddComponent<AudioSource>();
        // This source serves the two buttons below, which are handed it for their sounds; it must
        // not play by itself when the window appears.
        sounds.PlayOnAwake = false;
        var window = root.SceneObject.AddComponent<LeagueWindow>();
        window.playerColorInTable = PlayerRowColor;

        var banner = Banner("League Banner", root, new Vector2(0f, 650f), "", Blue);
        // The banner is made with an empty text, and its label is found by the child's name.
        // Renaming that child in Banner would break this line with a null reference.
        window.leagueLabel = banner.SceneObject.FindInChildren("Title")!.GetComponent<Label>()!;
        var reward = Rect("League Reward", root, new Vector2(0.5f), new Vector2(0f, 505f), new Vector2(520f, 100f));
        Image("Reward Back", reward, Vector2.Zero, new Vector2(420f, 96f), Sprite.RoundedRectangle(48f), Ink.WithAlpha(0.6f));
        Image("Reward Coin", reward, new Vector2(-140f, 0f), new Vector2(80f), Sprite.FromFile("icons/coin"), Color.White);
        window.leagueRewardLabel = Label("Reward", reward, new Vector2(40f, 2f), new Vector2(280f, 90f), "+ 0", 70f, Gold);

        var card = Card("Table Card", root, new Vector2(0f, 130f), new Vector2(960f, 650f));
        // Tall enough for six rows and the five gaps between them: 6 * 96 + 5 * 8 = 616, which
        // leaves 34 of the card's 650. The 8 is the same as the layout's Spacing below, so change
        // both together.
        var container = Rect("Rows", card.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(920f, 6 * RowHeight + 5 * 8f));
        var layout = container.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = 8f;
        window.container = container;
        var templates = Rect("Row Templates", root, new Vector2(0.5f), Vector2.Zero, new Vector2(920f, RowHeight));
        // The holder is switched off, not the row in it, so the template stays out of sight while
        // a copy placed under Rows shows without being switched on.
        templates.SceneObject.SetActive(false);
        window.itemTemplate = Row(templates);

        (window.progressSlider, var cup) = ProgressBar(root);
        window.CupConfetti = Confetti(root, cup);

        var playButton = ChunkyButton("Play Button", root, new Vector2(0f, -800f), new Vector2(640f, 200f), PlayCaption, Green, null, play, sounds, ui);
        DrawTheEye(playButton, ui);
        window.playButton = playButton;
        // Levels count from zero in the code but from one on screen: level 0 reads LEVEL 1.
        Label("Level", root, new Vector2(0f, -650f), new Vector2(600f, 90f), $"LEVEL {level + 1}", 72f, Color.White);

        var shop = ChunkyButton("Shop Button", root, new Vector2(340f, -440f), new Vector2(330f, 150f), ShopCaption, Orange, "shop/top-hat", openShop, sounds, ui);
        window.SkinShopButton = (RectTransform)shop.Transform;
        // Sits right on top of the shop button: the button's top edge is at -440 + 75 = -365, and
        // so is the bubble's bottom edge, -320 - 45.
        var tooltip = Rect("Shop Tooltip", root, new Vector2(0.5f), new Vector2(340f, -320f), new Vector2(330f, 90f));
        Image("Bubble", tooltip, Vector2.Zero, new Vector2(330f, 90f), Sprite.RoundedRectangle(45f), Color.White);
        var hint = Label("Hint", tooltip, new Vector2(0f, 2f), new Vector2(300f, 80f), TooltipText, 52f, Orange);
        // Label adds a dark outline and shadow for text over the scene; on the white bubble they
        // are taken off again.
        hint.OutlineWidth = 0f;
        hint.ShadowOffset = Vector2.Zero;
        window.SkinButtonTooltip = tooltip.SceneObject.AddComponent<CanvasGroup>();
        // The hint is only to be read, so presses pass through it.
        window.SkinButtonTooltip.BlocksRaycasts = false;
        return window;
    }

    /// <summary>One row: place, team icon and name on a rounded strip, with the arrows of a move at its right end.</summary>
    static TeamItem Row(Transform parent)
    {
        // Pieces are placed from the row's middle, so its 920 units run from -460 to 460. The
        // place number is centred at -400, the icon at -300, and the arrows at 400.
        var row = Rect("Row", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(920f, RowHeight));
        var item = row.SceneObject.AddComponent<TeamItem>();
        item.multiple = Color.FromHex("#34457A");
        item.nonMultiple = Color.FromHex("#2B3A68");
        var content = Stretched("Content", row);
        // The visible parts hang under Content and not under the row itself, so they can be moved
        // as one while the layout keeps hold of the row.
        item.Content = content;
        item.background = Image("Background", content, Vector2.Zero, new Vector2(920f, RowHeight), Sprite.RoundedRectangle(30f), item.multiple);
        item.positionLabel = Label("Place", content, new Vector2(-400f, 2f), new Vector2(90f, 80f), "1", 62f, Color.White);
        Image("Icon Back", content, new Vector2(-300f, 0f), new Vector2(84f), Sprite.Circle, Color.White.WithAlpha(0.18f));
        item.icon = Image("Icon", content, new Vector2(-300f, 0f), new Vector2(72f), null, Color.White);
        item.nameLabel = Label("Name", content, new Vector2(30f, 2f), new Vector2(560f, 80f), "", 56f, Color.White);
        // Names line up at the label's left edge, 30 - 280 = -250, just clear of the icon's disc,
        // which ends at -258. The right edge at 310 stays clear of the arrows, which begin at 365.
        item.nameLabel.Alignment = TextAlignment.MiddleLeft;
        var up = Image("Arrow Up", content, new Vector2(400f, 0f), new Vector2(70f), Sprite.FromFile("ui/arrow"), Green);
        up.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Shares its spot with the up arrow, so only one of the two should be on at a time; both
        // start off.
        var down = Image("Arrow Down", content, new Vector2(400f, 0f), new Vector2(70f), Sprite.FromFile("ui/arrow"), Red);
        down.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        item.arrowUp = up.SceneObject;
        item.arrowDown = down.SceneObject;
        up.SceneObject.SetActive(false);
        down.SceneObject.SetActive(false);
        return item;
    }

    /// <summary>The bar under the table; its fill slides in from the left, the cup waits at its end.</summary>
    static (SoftSlider slider, RectTransform cup) ProgressBar(Transform root)
    {
        var bar = Rect("Progress Bar", root, new Vector2(0.5f), new Vector2(-40f, -255f), new Vector2(800f, 50f));
        // Is 12 larger than the fill both ways, which leaves a dark rim of 6 on each side.
        Image("Track", bar, Vector2.Zero, new Vector2(812f, 62f), Sprite.RoundedRectangle(31f), Ink.WithAlpha(0.75f));
        var fill = Image("Fill", bar, Vector2.Zero, new Vector2(800f, 50f), Sprite.RoundedRectangle(25f), Gold);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Right;
        var slider = bar.SceneObject.AddComponent<SoftSlider>();
        slider.target = fill.RectTransform;
        // Hangs on the root and not on the bar, so its position is measured from the window's
        // middle. The bar ends at -40 + 400 = 360 and the cup begins at 410 - 65 = 345, so it
        // overlaps the end by 15.
        var cup = Image("Cup", root, new Vector2(410f, -250f), new Vector2(130f), Sprite.FromFile("icons/trophy"), Color.White).RectTransform;
        return (slider, cup);
    }

    /// <summary>Confetti bursting from the cup when the top row is reached.</summary>
    static SceneObject Confetti(Transform root, RectTransform cup)
    {
        // The cup's position can be reused because both rectangles are anchored to the middle of
        // the same root. It gives (410 - 380, -250 + 60) = (30, -190), a strip 900 wide that runs
        // from -420 to 480, nearly centred on the window and not on the cup.
        var confetti = Rect("Cup Confetti", root, new Vector2(0.5f), cup.AnchoredPosition + new Vector2(-380f, 60f), new Vector2(900f, 60f));
        var particles = confetti.SceneObject.AddComponent<UIParticles>();
        particles.BurstOnEnable = 160;
        particles.Speed = 1700f;
        particles.Spread = 40f;
        // Real time keeps the confetti moving even when game time is slowed or stopped.
        particles.UseUnscaledTime = true;
        // The burst is tied to enabling, so the object waits switched off, and turning it on is
        // what sets the confetti off.
        confetti.SceneObject.SetActive(false);
        return confetti.SceneObject;
    }
}
