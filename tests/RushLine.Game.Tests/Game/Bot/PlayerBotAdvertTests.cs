/*
 * Runs the shipped main scene with a bot as the input source, brings the carrier down, and follows
 * the bot through the reward video for a revive or a skip. KnockedDown does the shared part and
 * returns with the game in ReviveScreen; each test then waits for the states or the scene load
 * that its BotSettings should lead to. Time limits are given in host steps, 35 to a second.
 */
using RushLine.Content.Scenes;
using RushLine.Engine.Ads;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;
using RushLine.Tests.Marketing;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot knocked down in the shipped scene, with the local network's adverts, taking the revive or the skip video.</summary>
public sealed class PlayerBotAdvertTests : AdsFixture
{
    readonly ShippedAssets assets = new();

    public PlayerBotAdvertTests()
    {
        PlayerData.Instance.ActivePowerUps = null;
        GameRandom.Seed(3);
        GameScenes.Register();
        // Settings come from the shipped assets, which the field above has already set up, and are
        // passed on as a copy.
        AdNetwork.Current = new AdNetwork(Resources.LoadAll<AdNetworkSettings>()[0].Copy());
    }

    public override void Dispose()
    {
        assets.Dispose();
        base.Dispose();
    }

    /// <summary>Starts level 2 and, once the carrier runs, takes all his speed as a string of hard hits would.</summary>
    PlayerBot KnockedDown(BotSettings settings)
    {
        // Levels count from zero here, so 1 is level 2.
        PlayerData.Instance.CurrentLevel = 1;
        var bot = new PlayerBot(settings);
        Host.InputSource = bot;
        Host.Start(MainScene.Name);
        // HasInstance is asked first, as there may be no GameRoot yet in the first steps.
        Assert.True(Host.RunUntil(() => GameRoot.HasInstance && GameRoot.Instance.CurrentState == State.Running, 35 * 30));
        Host.Run(35);
        GameRoot.Instance.CurrentPlayer.SpeedBonus = -1000f;
        Assert.True(Host.RunUntil(() => GameRoot.Instance.CurrentState == State.ReviveScreen, 35 * 5), "the carrier did not go down");
        return bot;
    }

    [Fact]
    public void Told_to_revive_the_bot_watches_the_video_and_runs_on()
    {
        var bot = KnockedDown(new BotSettings { TakesRevive = true });

        Assert.True(Host.RunUntil(() => GameRoot.Instance.CurrentState == State.PlayerResurrect, 35 * 20), $"no revive; the bot saw {bot.View.State}");
        Assert.True(Host.RunUntil(() => GameRoot.Instance.CurrentState == State.Running, 35 * 5));
        Assert.True(GameRoot.Instance.WasRewardVideoShown);
        Assert.False(GameRoot.Instance.RevivePopup.IsShown);
    }

    [Fact]
    public void Told_to_skip_after_a_second_loss_the_bot_declines_the_revive_and_watches_the_skip_video()
    {
        PlayerData.Instance.LoseStrick = 1;
        var bot = KnockedDown(new BotSettings { TakesSkip = true });
        int loads = 0;
        // Subscribed only now, so that the load of the main scene itself is not counted.
        SceneManager.Loaded += CountLoad;
        void CountLoad(Scene s) => loads++;
        try
        {
            Assert.True(Host.RunUntil(() => loads > 0, 35 * 40), $"stuck; the bot saw {bot.View.State}");
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            SceneManager.Loaded -= CountLoad;
        }

        // From level index 1 and one loss, the skip moves on to index 2, while the knock-down
        // still counts as the second loss.
        Assert.Equal((2, 2, true), (PlayerData.Instance.CurrentLevel, PlayerData.Instance.LoseStrick, PlayerData.Instance.IsShowWinAnimation));
    }
}
