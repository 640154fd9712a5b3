using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Content;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Game.Bot;

/// <summary>The bot answering the windows at the end of a run by their buttons on screen.</summary>
public class PlayerBotWindowTests
{
    [Fact]
    public void The_bot_taps_next_on_the_win_screen_and_plays_on_into_the_next_level()
    {
        using var assets = new ShippedAssets();
        var host = new HeadlessHost();
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.CurrentLevel = 2;
        GameRandom.Seed(5);
        GameScenes.Register();
        var bot = new PlayerBot();
        host.InputSource = bot;
        host.Start(MainScene.Name);

        Assert.True(host.RunUntil(() => bot.Record.LevelsFinished >= 1, 35 * 120), $"the bot saw {bot.View.State}: {bot.Record}");

        Assert.Equal(3, PlayerData.Instance.CurrentLevel);
        // The win was paid into the balance before the bot went on.
        Assert.True(PlayerData.Instance.Coins > 0);
    }

    sealed class WindowBot(BotSettings settings, State state) : IInputSource
    {
        readonly PlayerBot bot = new(settings);
        readonly BotView view = new() { Scene = "Main", State = state };

        public void BeforeFrame()
        {
            if (!bot.Finger.FinishTap()) bot.Decide(view);
            bot.Finger.Count();
            Input.FeedPointer(bot.Finger.Held, bot.Finger.Position, bot.Finger.Held ? 1 : 0);
        }
    }

    [Theory]
    // Told to decline, the bot says "No thanks"; told to revive, it tries the video twice, then declines.
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void On_the_revive_card_the_bot_revives_by_its_setting_and_declines_otherwise(bool takesRevive, int reviveTaps)
    {
        using var f = new PopupFixture();
        int canceled = 0;
        f.Revive.Show(new RevivePopupContent { CanceledCallback = () => canceled++ });
        int taps = 0;
        var revive = f.Revive.Button.GetComponent<RushLine.Engine.UI.Button>()!;
        revive.OnClick.AddListener(() => taps++);
        f.Host.InputSource = new WindowBot(new BotSettings { TakesRevive = takesRevive, ButtonReactionFrames = 5 }, State.ReviveScreen);

        f.Host.RunUntil(() => canceled > 0, 35 * 4);

        Assert.Equal(1, canceled);
        Assert.Equal(reviveTaps, taps);
    }
}
