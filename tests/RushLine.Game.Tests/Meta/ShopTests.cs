/*
 * Plays the shop as a user would, by tapping screen points, and checks the listing, trying on,
 * buying with coins and unlocking by advert. Coins and the advert network are set up before the
 * menu opens; then Open waits for the table and OpenShop for the shop's close button. Results are
 * read from four places that must agree: PlayerData, the shop's items, the skins the character
 * wears and the unlock records in the analytics. Trying on changes just the character, while a
 * purchase also changes the stored skin, the unlocked list and the records.
 */
using RushLine.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Meta;

/// <summary>The shop of the shipped menu, used with the pointer: tabs, order, try-on and purchases.</summary>
public sealed class ShopTests : IDisposable
{
    readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Items is keyed by skin and says nothing about screen order, so the names are sorted by
    /// sibling index, the order in which the list lays them out.
    /// </summary>
    List<string> Shown => f.Shop.Items.OrderBy(p => p.Value.Transform.GetSiblingIndex()).Select(p => p.Key.Name).ToList();

    /// <summary>
    /// Turns the icon's canvas position into a screen point, so the tap goes through the normal
    /// pointer input and not straight to a handler.
    /// </summary>
    void Tap(SkinItem item) => f.Host.TapAt(RushLine.Engine.UI.Canvas.CanvasToScreenPoint(new(item.Icon.Transform.Position.X, item.Icon.Transform.Position.Y)));

    void Buy(string skin)
    {
        var item = f.ItemOf(skin);
        var caption = item.price?.Text ?? SkinsWindowBuilder.AdvertCaption;
        // An item has a button on its own object for trying on and, while it is for sale, a second
        // one below it for buying. Single throws when the second is missing, so Buy cannot be used
        // on a skin already owned.
        var button = item.GetComponentsInChildren<RushLine.Engine.UI.Button>().Single(b => b.SceneObject != item.SceneObject);
        f.Host.TapAt(RushLine.Engine.UI.Canvas.CanvasToScreenPoint(new(button.Transform.Position.X, button.Transform.Position.Y)));
        Assert.NotNull(caption);
    }

    [Theory]
    // tab, the order shown: coin skins cheapest first, equal prices in catalogue order, advert skins last
    [InlineData(SkinsWindowBuilder.OutfitsCaption, new[] { "Ninja", "Astronaut", "Golden", "Robot", "Hero" })]
    [InlineData(SkinsWindowBuilder.HatsCaption, new[] { "Cap", "Top Hat", "Viking", "Crown", "Graduate" })]
    [InlineData(SkinsWindowBuilder.BallsCaption, new[] { "Rugby Ball", "Ice Ball", "Fire Ball", "Gold Ball", "Watermelon" })]
    public void Each_tab_lists_its_skins_by_price_with_the_advert_skins_last(string tab, string[] order)
    {
        f.Open();
        f.OpenShop();
        Assert.Equal(SkinSlot.Fullbody, f.Shop.CurrentFilter);
        f.Host.TapWhenShown(tab);
        f.Host.Run(3);

        Assert.Equal(order, Shown);
        Assert.Single(f.Shop.tabs, t => t.IsSelected);
    }

    [Fact]
    public void Trying_on_a_skin_not_owned_dresses_the_character_and_keeps_the_equipped_one()
    {
        f.Open();
        f.OpenShop();
        Tap(f.ItemOf("Golden"));

        Assert.Equal("Golden", f.Dresser.Worn.Single().Name);
        Assert.False(f.Dresser.IsBodyShown);
        Assert.True(f.ItemOf("Golden").IsSelected);
        // Only the look changes: the stored skin stays empty and no unlock is recorded, though the
        // item is marked as selected.
        Assert.Equal("", PlayerData.Instance.CurrentSkin);
        Assert.Empty(f.Unlocks);
    }

    [Fact]
    public void Buying_at_exactly_the_price_leaves_nothing_equips_the_skin_and_records_one_unlock()
    {
        PlayerData.Instance.Coins = 800;
        f.Open();
        f.OpenShop();
        // Taken before the purchase to prove that buying does not reorder the list under the
        // player's finger.
        var before = Shown;
        Buy("Ninja");

        Assert.Equal(0, PlayerData.Instance.Coins);
        Assert.Equal("0", ScoreCounter.Instance.scoreLabel.Text);
        Assert.Equal("Ninja", PlayerData.Instance.CurrentSkin);
        Assert.Equal([",Ninja"], [RushLine.Engine.Storage.Prefs.GetString(PlayerData.UNLOCKED_SKINS_KEY)]);
        Assert.Equal(["Fullbody Ninja coins"], f.Unlocks);
        // The item is looked up again because a purchase replaces the one shown for this skin; a
        // reference from before would be out of date.
        var owned = f.ItemOf("Ninja");
        Assert.Null(owned.price);
        Assert.Equal(before, Shown);
        Assert.Single(f.Shop.Items.Values, i => i.IsSelected);
        Assert.True(owned.IsSelected);
    }

    [Fact]
    public void One_coin_short_the_buy_button_does_nothing_and_records_nothing()
    {
        // Ninja costs 800, so 799 is the largest amount that must still be refused.
        PlayerData.Instance.Coins = 799;
        f.Open();
        f.OpenShop();
        Buy("Ninja");

        Assert.Equal(799, PlayerData.Instance.Coins);
        Assert.Equal("", PlayerData.Instance.CurrentSkin);
        Assert.Equal([""], PlayerData.Instance.UnlockedSkins);
        Assert.Empty(f.Unlocks);
        Assert.NotNull(f.ItemOf("Ninja").price);
    }

    [Fact]
    public void A_second_tap_on_the_spot_of_a_bought_item_never_pays_again()
    {
        PlayerData.Instance.Coins = 5000;
        f.Open();
        f.OpenShop();
        var item = f.ItemOf("Ninja");
        var button = item.GetComponentsInChildren<RushLine.Engine.UI.Button>().Single(b => b.SceneObject != item.SceneObject);
        // Worked out before the first tap, since the buy button is gone once the skin is owned.
        var point = RushLine.Engine.UI.Canvas.CanvasToScreenPoint(new(button.Transform.Position.X, button.Transform.Position.Y));
        f.Host.TapAt(point);
        f.Host.TapAt(point);
        // And the recycled item's buy handler, called straight, as a late tap would.
        f.Shop.OnBuyItem(f.Shop.Items.Keys.Single(k => k.Name == "Ninja"));

        // 5000 - 800 = 4200, so just one of the three attempts was charged.
        Assert.Equal(4200, PlayerData.Instance.Coins);
        Assert.Equal(["Fullbody Ninja coins"], f.Unlocks);
        Assert.Equal([",Ninja"], [RushLine.Engine.Storage.Prefs.GetString(PlayerData.UNLOCKED_SKINS_KEY)]);
    }

    [Theory]
    // advert outcome, whether the skin is unlocked
    [InlineData("rewarded=watch", true)]
    [InlineData("rewarded=skip", false)]
    [InlineData("rewarded=fail", false)]
    [InlineData("rewarded=none", false)]
    [InlineData("fill=0", false)]
    public void An_advert_skin_is_unlocked_only_by_a_watched_advert(string changes, bool unlocked)
    {
        // The network is put in place before the menu opens. Its viewer closes the adverts by
        // itself in the way the theory row says.
        f.WithAdverts(changes);
        f.Open();
        // Leaves time for the network to initialize (0.1 s) and load an advert (0.2 s); tapping
        // earlier could fail for lack of an advert, whatever the row says.
        f.Host.Run(35);
        f.OpenShop();
        Buy("Hero");
        // Gives the one-second advert time to play and close before the outcome is read.
        f.Host.Run(35 * 4);

        Assert.Equal(unlocked, f.Shop.IsSkinUnlocked(f.Shop.Items.Keys.Single(k => k.Name == "Hero")));
        Assert.Equal(unlocked ? "Hero" : "", PlayerData.Instance.CurrentSkin);
        Assert.Equal(unlocked ? ["Fullbody Hero ads"] : [], f.Unlocks);
        Assert.Equal(0, PlayerData.Instance.Coins);
        // An unlocked skin shows neither a price nor a buy button, so the item's own button is the
        // one left.
        Assert.Equal(unlocked, f.ItemOf("Hero").price is null && f.ItemOf("Hero").GetComponentsInChildren<RushLine.Engine.UI.Button>().Count == 1);
    }

    [Fact]
    public void Closing_the_shop_shows_the_table_again_and_the_character_keeps_what_was_tried_last()
    {
        f.Open();
        f.OpenShop();
        f.Host.TapWhenShown(SkinsWindowBuilder.HatsCaption);
        f.Host.Run(3);
        Tap(f.ItemOf("Crown"));
        f.Host.TapWhenShown(SkinsWindowBuilder.CloseCaption);
        f.Settle();

        Assert.Equal(Menu.State.LeagueWindow, f.Root.CurrentState);
        // Crown was never bought, yet closing the shop does not put the earlier look back.
        Assert.Equal("Crown", f.Dresser.Worn.Single().Name);
        Assert.True(ScreenTaps.Shows(LeagueWindowBuilder.PlayCaption));
    }

    [Fact]
    public void A_ball_skin_is_bought_and_equipped_and_leaves_the_worn_outfit_on()
    {
        PlayerData.Instance.Coins = 150;
        f.Open();
        f.OpenShop();
        Tap(f.ItemOf("Golden"));
        f.Host.TapWhenShown(SkinsWindowBuilder.BallsCaption);
        f.Host.Run(3);
        Buy("Rugby Ball");

        // CurrentSkin holds a single name whatever the slot, so the ball is stored there while the
        // character still wears the outfit that was tried on.
        Assert.Equal((0, "Rugby Ball"), (PlayerData.Instance.Coins, PlayerData.Instance.CurrentSkin));
        Assert.Equal(["Ball Rugby Ball coins"], f.Unlocks);
        Assert.Equal("Golden", f.Dresser.Worn.Single().Name);
        Assert.False(f.Dresser.IsBodyShown);
    }

    [Theory]
    // advert outcome, the advert skins the shopping bot ends up with before it plays
    [InlineData("rewarded=watch", new[] { "Hero", "Graduate", "Watermelon" })]
    [InlineData("rewarded=skip", new string[0])]
    [InlineData("fill=0", new string[0])]
    public void The_shopping_bot_takes_the_advert_skins_by_their_videos_and_goes_on_to_play(string changes, string[] unlocked)
    {
        f.WithAdverts(changes);
        var bot = new RushLine.Game.Bot.PlayerBot(new RushLine.Game.Bot.BotSettings { BuysSkins = true });
        // The bot takes the place of the pointer and has to be connected before the scene starts;
        // from here on the test only waits for it to reach the level.
        f.Host.InputSource = bot;
        f.Host.Start(RushLine.Content.Scenes.MenuScene.Name);

        Assert.True(f.Host.RunUntil(() => RushLine.Engine.Core.SceneManager.ActiveScene?.Name == RushLine.Content.Scenes.MainScene.Name, 35 * 120),
            "the bot never left the menu for the level");
        // The stored list begins with an empty name, which is dropped before comparing. Where no
        // advert is watched to its end, the bot must still move on to the level with nothing
        // unlocked.
        Assert.Equal(unlocked, PlayerData.Instance.UnlockedSkins.Where(n => n.Length > 0));
        Assert.Equal(unlocked.Select(n => $"{Skins.Instance![n]!.Slot} {n} ads"), f.Unlocks);
    }
}
