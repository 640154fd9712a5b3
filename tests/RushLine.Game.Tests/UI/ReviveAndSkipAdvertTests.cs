/*
 * Plays the real game to a knock-down, taps REVIVE or SKIP and lets a scripted advert back end
 * decide how the video ends. Script sets both the outcome and whether a video is ready, and has to
 * run before the tap is handled. The results are read from the game state, the windows and the
 * saved progress. The advert back end is global, so it is installed per test and reset in Dispose.
 */
using Module.MarketingSDK;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.Game.Flow;
using RushLine.Tests.Marketing;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>
/// Every end of the rewarded video behind REVIVE and SKIP, through the real windows and a scripted advert
/// back end: a reward revives or skips; closed early, failed or not loaded leave the window usable.
/// </summary>
public sealed class ReviveAndSkipAdvertTests : IDisposable
{
    public enum Ending { Watched, ClosedEarly, Failed, NotLoaded }

    readonly FlowFixture game;
    readonly ScriptedAds ads;

    public ReviveAndSkipAdvertTests()
    {
        game = new FlowFixture();
        ads = ScriptedAds.Install();
    }

    public void Dispose()
    {
        AdsManager.Reset();
        game.Dispose();
    }

    /// <summary>The next rewarded video ends this way when it is asked for.</summary>
    void Script(Ending ending)
    {
        // NotLoaded has no outcome to play; it is made by taking the video out of Ready, while the
        // other endings put it back, which also lets a test script a second attempt.
        ads.PlayOnShow = ending switch
        {
            Ending.Watched => ScriptedAds.Outcome.Watched,
            Ending.ClosedEarly => ScriptedAds.Outcome.Skipped,
            Ending.Failed => ScriptedAds.Outcome.Failed,
            _ => null,
        };
        if (ending == Ending.NotLoaded) ads.Ready.Remove(AdType.RewardedVideo);
        else ads.Ready.Add(AdType.RewardedVideo);
    }

    /// <summary>
    /// Counts requests to show a video, whether or not they ended in a reward.
    /// </summary>
    int RewardedShows => ads.Calls.Count(c => c.StartsWith("Show RewardedVideo", StringComparison.Ordinal));

    [Theory]
    [InlineData(Ending.Watched)]
    [InlineData(Ending.ClosedEarly)]
    [InlineData(Ending.Failed)]
    [InlineData(Ending.NotLoaded)]
    public void Revive(Ending ending)
    {
        game.Start();
        game.PlayToKnockDown();
        game.RunUntil(State.ReviveScreen);
        var card = game.Root.RevivePopup;
        Script(ending);

        game.Host.TapWhenShown(RevivePopupBuilder.ReviveCaption);
        // A tap takes a few frames to press, release and be handled.
        game.Host.Run(4);

        if (ending == Ending.Watched)
        {
            game.RunUntil(State.Running);
            Assert.True(game.Root.WasRewardVideoShown);
            Assert.True(card.IsDecided);
            // The game is already running while the card plays its hide, so the card gets a second
            // to switch itself off.
            game.Host.Run(35);
            Assert.False(card.SceneObject.ActiveSelf);
            return;
        }
        // The card stays, its countdown stopped, REVIVE ready to be tried again and "No thanks" still there.
        Assert.Equal(State.ReviveScreen, game.Root.CurrentState);
        Assert.False(card.IsAwaitingAdvert);
        string seconds = card.secondsCounter.Text;
        // Six seconds with the same text and state show that the countdown neither ticks on nor
        // declines by itself after a failed video.
        game.Host.Run(35 * 6);
        Assert.Equal((State.ReviveScreen, seconds), (game.Root.CurrentState, card.secondsCounter.Text));
        // The retry is scripted to succeed, which proves that the first failure left nothing
        // blocking the button.
        Script(Ending.Watched);
        game.Host.TapWhenShown(RevivePopupBuilder.ReviveCaption);
        game.RunUntil(State.Running);
        Assert.True(game.Root.WasRewardVideoShown);
    }

    [Theory]
    [InlineData(Ending.ClosedEarly)]
    [InlineData(Ending.Failed)]
    [InlineData(Ending.NotLoaded)]
    public void No_thanks_still_declines_after_a_revive_video_without_a_reward(Ending ending)
    {
        game.Start();
        game.PlayToKnockDown();
        game.RunUntil(State.ReviveScreen);
        Script(ending);
        game.Host.TapWhenShown(RevivePopupBuilder.ReviveCaption);
        game.Host.Run(4);

        game.Host.TapWhenShown(RevivePopupBuilder.DeclineCaption);

        game.RunUntil(State.EndGame);
        // A video that ended without a reward must not count as shown.
        Assert.False(game.Root.WasRewardVideoShown);
    }

    [Fact]
    public void A_second_revive_tap_while_the_video_plays_asks_for_no_second_one()
    {
        game.Start();
        game.PlayToKnockDown();
        game.RunUntil(State.ReviveScreen);
        var card = game.Root.RevivePopup;
        // With no scripted outcome the request stays open, and the test reports the showing and
        // the hiding itself.
        ads.PlayOnShow = null;

        game.Host.TapWhenShown(RevivePopupBuilder.ReviveCaption);
        game.Host.Run(4);
        ads.Showed(AdType.RewardedVideo);
        Assert.True(card.IsAwaitingAdvert);
        // A video is made ready again so that the second tap can be stopped only by the card still
        // waiting, not by a lack of adverts.
        ads.Ready.Add(AdType.RewardedVideo);
        game.Host.TapWhenShown(RevivePopupBuilder.ReviveCaption);
        game.Host.Run(4);
        Assert.Equal(1, RewardedShows);

        // Hidden without a reward ends the wait but does not revive.
        ads.Hidden(AdType.RewardedVideo);
        Assert.False(card.IsAwaitingAdvert);
        Assert.Equal(State.ReviveScreen, game.Root.CurrentState);
    }

    [Theory]
    [InlineData(Ending.Watched)]
    [InlineData(Ending.ClosedEarly)]
    [InlineData(Ending.Failed)]
    [InlineData(Ending.NotLoaded)]
    public void Skip(Ending ending)
    {
        // The streak starts at 1 and this loss makes it 2, the value expected below for every
        // ending.
        PlayerData.Instance.LoseStrick = 1;
        game.Start();
        game.PlayToKnockDown();
        game.Host.TapWhenShown(RevivePopupBuilder.DeclineCaption);
        game.RunUntil(State.EndGame);
        var window = game.Root.EndGameState.ResultWindow;
        // SKIP is offered only while a video is ready, so NotLoaded can be scripted only after the
        // button has been found.
        game.Host.TapWhenShown(ResultWindowBuilder.SkipCaption);
        // The tap is on its way; the video it asks for ends this way.
        Script(ending);
        game.Host.Run(4);

        if (ending == Ending.Watched)
        {
            game.Host.TapWhenShown(ResultWindowBuilder.NextCaption);
            Assert.Equal("Menu", game.RunUntilNextScene());
            // A skip moves the level from 0 to 1 but leaves the losing streak at 2; it does not
            // count as a win there.
            Assert.Equal((1, 2), (PlayerData.Instance.CurrentLevel, PlayerData.Instance.LoseStrick));
            return;
        }
        // Two seconds give a wrongly granted skip time to turn the window into a win.
        game.Host.Run(35 * 2);
        Assert.True(window.lose.ActiveSelf);
        Assert.False(window.win.ActiveSelf);
        Assert.True(ScreenTaps.Shows(ResultWindowBuilder.RestartCaption));
        game.Host.TapWhenShown(ResultWindowBuilder.RestartCaption);
        // Restart reloads the gameplay scene with the level still at 0, whereas a skip leads to
        // the menu.
        Assert.Equal("Main", game.RunUntilNextScene());
        Assert.Equal((0, 2), (PlayerData.Instance.CurrentLevel, PlayerData.Instance.LoseStrick));
    }
}
