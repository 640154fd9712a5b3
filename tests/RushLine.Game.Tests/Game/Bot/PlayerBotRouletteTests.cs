/*
 * Each case starts the main scene on the third level with a bot as the only input and
 * local-network ad settings altered by the case's override text. It runs frames until the level is
 * being run, then compares the power-ups held with the number the bot's setting should bring. The
 * constructor fixes the level, the power-ups and the random seed, so these must be set before the
 * host starts the scene.
 */
using RushLine.Content.Scenes;
using RushLine.Core.Util;
using RushLine.Engine.Ads;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;
using RushLine.Tests.Marketing;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot playing the roulette of the third level through the screen, with the local network's videos.</summary>
public sealed class PlayerBotRouletteTests : AdsFixture
{
    readonly ShippedAssets assets = new();

    public PlayerBotRouletteTests()
    {
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.CurrentLevel = 2;
        GameRandom.Seed(9);
        GameScenes.Register();
    }

    public override void Dispose()
    {
        assets.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(BotRoulette.LoseIt, "", 0)]
    [InlineData(BotRoulette.Spin, "", 0)]
    [InlineData(BotRoulette.TakeOne, "", 1)]
    [InlineData(BotRoulette.GetAll, "", 3)]
    // Videos that pay nothing: the bot tries twice, then leaves with what it has.
    [InlineData(BotRoulette.GetAll, "rewarded=skip", 0)]
    [InlineData(BotRoulette.TakeOne, "rewarded=fail", 0)]
    public void The_bot_leaves_the_roulette_with_what_its_setting_asks_for_and_runs(BotRoulette choice, string changes, int won)
    {
        // The overrides go onto a copy, so one case's failing videos do not stay in the loaded
        // settings for the next.
        var settings = Resources.LoadAll<AdNetworkSettings>()[0].Copy();
        Assert.Null(AdNetworkOverrides.Apply(settings, changes));
        AdNetwork.Current = new AdNetwork(settings);
        var bot = new PlayerBot(new BotSettings { Roulette = choice });
        Host.InputSource = bot;
        Host.Start(MainScene.Name);

        // The limit is 35 * 90 = 3150 frames, ninety seconds of play; on a timeout the bot's
        // record is printed.
        Assert.True(Host.RunUntil(() => GameRoot.HasInstance && GameRoot.Instance.CurrentState == State.Running, 35 * 90), $"stuck: {bot.Record}");

        Assert.Contains("CURRENT STATE PowerUps", Host.LogMessages);
        Assert.True(GameRoot.Instance.PowerUpPopup.IsReported);
        Assert.Equal(won, PlayerData.Instance.ActivePowerUps!.Count);
        Assert.Equal(won, GameRoot.Instance.Holder.Shown.Count);
        int cardTaps = Host.LogMessages.Count(m => m.StartsWith("roulette: card tapped", StringComparison.Ordinal));
        // Compares both ways: Spin must have tapped a card, and the other choices must have tapped
        // none.
        Assert.Equal(choice == BotRoulette.Spin, cardTaps > 0);
    }
}
