/*
 * Sends a PlayerBot round the loop of menu, shop and levels until three levels are finished, then
 * checks its coins against the log. The amounts paid, awarded and spent are picked out of the
 * messages by regular expressions and added up by Sum, so the texts of those messages and these
 * patterns must change together.
 */
using System.Text.RegularExpressions;
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Game.Bot;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot going round the whole loop from the menu: table, shop, level, and back.</summary>
public sealed partial class PlayerBotMenuTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly HeadlessHost host = new();

    public PlayerBotMenuTests()
    {
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.IsShowWinAnimation = false;
        GameScenes.Register();
    }

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// The amount may be negative, so a level that costs coins still enters the sum.
    /// </summary>
    [GeneratedRegex(@"^Level paid (-?\d+) coins$")]
    private static partial Regex LevelPaid();

    [GeneratedRegex(@"^League '.+' completed: a reward of (\d+) coins$")]
    private static partial Regex LeagueReward();

    [GeneratedRegex(@"^Shop: bought '.+' for (\d+) coins")]
    private static partial Regex Bought();

    /// <summary>
    /// Messages that do not match are skipped, and group 1 of each pattern must be the amount.
    /// </summary>
    int Sum(Regex pattern) => host.LogMessages.Select(m => pattern.Match(m)).Where(m => m.Success).Sum(m => int.Parse(m.Groups[1].Value));

    [Fact]
    public void The_bot_plays_from_the_menu_through_the_shop_and_its_coins_add_up()
    {
        // Level 3 onwards: the league is completed on the second level played.
        PlayerData.Instance.CurrentLevel = 3;
        PlayerData.Instance.Coins = 1000;
        GameRandom.Seed(3);
        var bot = new PlayerBot(new BotSettings { BuysSkins = true });
        host.InputSource = bot;
        host.Start(MenuScene.Name);

        const int levels = 3;
        // Allows 120 s of play per level, 12600 steps in all.
        Assert.True(host.RunUntil(() => bot.Record.LevelsFinished >= levels, levels * 35 * 120), $"stuck after {bot.Record}");

        int bought = host.LogMessages.Count(m => Bought().IsMatch(m));
        Assert.True(bought >= 2, $"the bot bought {bought} skins");
        // The starting 1000 plus level pay and league rewards, less purchases, must give the
        // balance exactly, so a coin change that is not logged shows up here.
        Assert.Equal(1000 + Sum(LevelPaid()) + Sum(LeagueReward()) - Sum(Bought()), PlayerData.Instance.Coins);
        Assert.Equal(300, Sum(LeagueReward()));
        // One skin is unlocked before anything is bought.
        Assert.Equal(bought + 1, PlayerData.Instance.UnlockedSkins.Length);
        Assert.True(host.LogMessages.Count(m => m == "CURRENT STATE SkinsWindow") >= levels);
    }
}
