using System.Globalization;
using System.Numerics;
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Game.Bot;

/// <summary>
/// Goes through the menu by its buttons, as a player does: claims a league's reward, and taps PLAY once the
/// table stands still. With <see cref="BotSettings.BuysSkins"/> it first opens the shop once a visit, looks
/// through the three tabs, buys the cheapest skin it can pay for with the coins on the counter until none
/// is left within reach, takes the tab's advert skin by its video (twice at most, should no reward come), and
/// closes the shop.
/// </summary>
public sealed class MenuRule : IBotRule
{
    const int TriesPerAdvert = 2;

    static readonly string[] Tabs = [SkinsWindowBuilder.OutfitsCaption, SkinsWindowBuilder.HatsCaption, SkinsWindowBuilder.BallsCaption];

    readonly BotSettings settings;
    readonly List<Graphic> graphics = new(128);
    int visit = -1;
    bool shopped;
    int tab;
    bool tabOpened;
    int advertTries;
    readonly ButtonReaction reaction;

    public MenuRule(BotSettings settings)
    {
        this.settings = settings;
        reaction = new ButtonReaction(settings);
    }

    public bool Act(BotView view, BotFinger finger)
    {
        if (view.Scene != MenuScene.Name) return false;
        if (finger.IsTapping) return true;
        if (SceneManager.Generation != visit)
        {
            visit = SceneManager.Generation;
            shopped = !settings.BuysSkins;
            tab = 0;
            tabOpened = false;
            advertTries = 0;
        }
        return TapWhenSeen(Choose(), finger);
    }

    /// <summary>What to tap now, by what is on the screen.</summary>
    string? Choose()
    {
        if (ScreenButtons.Shows(RewardPopupBuilder.ClaimCaption)) return RewardPopupBuilder.ClaimCaption;
        if (ScreenButtons.Shows(SkinsWindowBuilder.CloseCaption)) return InShop();
        if (!shopped && ScreenButtons.Shows(LeagueWindowBuilder.ShopCaption)) return LeagueWindowBuilder.ShopCaption;
        return ScreenButtons.Shows(LeagueWindowBuilder.PlayCaption) ? LeagueWindowBuilder.PlayCaption : null;
    }

    string? InShop()
    {
        if (shopped || tab >= Tabs.Length)
        {
            shopped = true;
            return SkinsWindowBuilder.CloseCaption;
        }
        if (!tabOpened) return Tabs[tab];
        if (CheapestAffordable() is { } price) return price;
        if (advertTries < TriesPerAdvert && ScreenButtons.Shows(SkinsWindowBuilder.AdvertCaption)) return SkinsWindowBuilder.AdvertCaption;
        tab++;
        tabOpened = false;
        advertTries = 0;
        return tab < Tabs.Length ? Tabs[tab] : SkinsWindowBuilder.CloseCaption;
    }

    bool TapWhenSeen(string? caption, BotFinger finger)
    {
        if (caption is null || !ScreenButtons.TryFind(caption, out var point))
        {
            reaction.Forget();
            if (finger.Held) finger.Release();
            return true;
        }
        if (!reaction.TapWhenReady(caption, point, finger)) return true;
        if (Array.IndexOf(Tabs, caption) >= 0) tabOpened = true;
        if (caption == SkinsWindowBuilder.CloseCaption) shopped = true;
        if (caption == SkinsWindowBuilder.AdvertCaption) advertTries++;
        return true;
    }

    /// <summary>The price caption of the cheapest buy button the balance on the counter pays for.</summary>
    string? CheapestAffordable()
    {
        if (!ScoreCounter.HasInstance || !int.TryParse(ScoreCounter.Instance.scoreLabel.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins)) return null;
        int best = int.MaxValue;
        string? caption = null;
        foreach (var canvas in Canvas.All)
        {
            if (!canvas.IsRoot) continue;
            canvas.CollectGraphics(graphics);
            foreach (var graphic in graphics)
            {
                if (graphic is not Label label || label.GetComponentInParent<Button>() is null) continue;
                if (!int.TryParse(label.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int price) || price > coins || price >= best) continue;
                if (!ScreenButtons.Shows(label.Text)) continue;
                best = price;
                caption = label.Text;
            }
            graphics.Clear();
        }
        return caption;
    }
}
