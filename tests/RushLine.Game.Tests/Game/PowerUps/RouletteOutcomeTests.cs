/*
 * Taps through the roulette with scripted adverts and checks the single count it reports on
 * leaving: 0 without a spin, 1 after a paid spin, 3 after GET IT ALL. The other tests cover videos
 * that are skipped, fail, are missing, hang or pay late. RouletteFixture collects the reports in a
 * list, so comparing the whole list also catches a second report. An outcome has to be scripted
 * before the tap that shows the video.
 */
using RushLine.Game.PowerUps;
using RushLine.Tests.Marketing;
using RushLine.Tests.UI;
using static RushLine.Tests.Marketing.ScriptedAds;

namespace RushLine.Tests.Game.PowerUps;

/// <summary>How the roulette ends: the count it reports on each path, once, and what a video that pays nothing leaves.</summary>
public class RouletteOutcomeTests
{
    const string Spin = PowerUpPopupBuilder.SpinCaption, GetAll = PowerUpPopupBuilder.GetAllCaption, LoseIt = PowerUpPopupBuilder.LoseItCaption;

    [Theory]
    [InlineData(LoseIt, 0)]
    [InlineData(Spin + "|" + LoseIt, 1)]
    [InlineData(Spin + "|" + GetAll, 3)]
    public void The_roulette_reports_what_was_won_on_the_way_out(string taps, int won)
    {
        using var f = new RouletteFixture();
        f.Ads.PlayOnShow = Outcome.Watched;
        f.Show();
        foreach (var caption in taps.Split('|'))
            f.Host.TapWhenShown(caption, 35 * 20);
        // Gives the closing animation time to end, since the popup must be inactive below.
        f.RunFor(1f);

        Assert.Equal([won], f.Reports);
        Assert.False(f.Popup.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Outcome.Skipped)]
    [InlineData(Outcome.Failed)]
    [InlineData(null)] // no video to show at all
    public void A_spin_video_that_pays_nothing_gives_the_button_back_and_shows_the_way_out(Outcome? outcome)
    {
        using var f = new RouletteFixture();
        f.Show();
        Arrange(f, outcome);
        f.Host.TapWhenShown(Spin);
        f.RunFor(0.3f);
        // Puts a video back for the second try; in the null case Arrange had taken away the only
        // one.
        f.Ads.Ready.Add(Module.MarketingSDK.AdType.RewardedVideo);

        Assert.False(f.Popup.IsAwaitingAdvert);
        Assert.Empty(f.Reports);
        Assert.Equal(0, f.Popup.RewardTaken);
        // The same button again, this time watched to the end.
        f.Ads.PlayOnShow = Outcome.Watched;
        f.Host.TapWhenShown(Spin);
        f.Host.TapWhenShown(LoseIt, 35 * 20);
        f.RunFor(0.5f);
        // One entry in all: the unpaid attempt must not have reported anything of its own.
        Assert.Equal([1], f.Reports);
    }

    [Theory]
    [InlineData(Outcome.Skipped)]
    [InlineData(Outcome.Failed)]
    [InlineData(null)]
    public void A_get_it_all_video_that_pays_nothing_gives_the_button_back_and_leaving_keeps_the_one_won(Outcome? outcome)
    {
        using var f = new RouletteFixture();
        f.Ads.PlayOnShow = Outcome.Watched;
        f.Show();
        f.Host.TapWhenShown(Spin);
        // The first video has to be paid before Arrange changes the outcome, or the spin itself
        // would fail and GET IT ALL would never show.
        Assert.True(f.Host.RunUntil(() => ScreenTaps.Shows(GetAll), 35 * 20));
        Arrange(f, outcome);
        f.Host.TapWhenShown(GetAll);
        f.RunFor(0.3f);

        Assert.True(f.Popup.getAllButton.Interactable);
        Assert.Empty(f.Reports);
        f.Host.TapWhenShown(LoseIt, 35 * 5);
        f.RunFor(0.5f);
        Assert.Equal([1], f.Reports);
    }

    /// <summary>
    /// Scripts how the next video ends; null instead removes the ready video, so the request finds
    /// nothing to show.
    /// </summary>
    static void Arrange(RouletteFixture f, Outcome? outcome)
    {
        if (outcome is { } o) f.Ads.PlayOnShow = o;
        else f.Ads.Ready.Remove(Module.MarketingSDK.AdType.RewardedVideo);
    }

    [Fact]
    public void The_way_out_takes_taps_only_once_it_shows_and_not_while_a_video_is_asked_for()
    {
        using var f = new RouletteFixture();
        f.Show();
        // The hidden button already has its final position, so the same point serves for the early
        // tap and the later one.
        var loseIt = ScreenPointOf(f, LoseIt);
        // Early, the button is not there to see: a tap where it will be does nothing.
        f.Host.TapAt(loseIt);
        Assert.Empty(f.Reports);
        Assert.False(ScreenTaps.Shows(LoseIt));

        // The video on screen (not yet paid) hides it again, and a tap there does nothing either.
        f.RunFor(PowerUpPopup.LoseItDelay + PowerUpPopup.LoseItFadeTime);
        Assert.True(ScreenTaps.Shows(LoseIt));
        f.Host.TapWhenShown(Spin);
        f.Host.Run(4);
        // No outcome was scripted, so the video stays open and the roulette keeps waiting.
        Assert.True(f.Popup.IsAwaitingAdvert);
        f.Host.TapAt(loseIt);
        f.RunFor(3f);
        Assert.Empty(f.Reports);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_roulette_was_left_changes_nothing()
    {
        using var f = new RouletteFixture();
        f.Show();
        f.Host.TapWhenShown(Spin);
        f.Host.Run(4);
        // The events are raised by hand to get an order PlayOnShow does not script: shown, closed,
        // and the reward only after the player has left.
        f.Ads.Showed(Module.MarketingSDK.AdType.RewardedVideo);
        f.Ads.Hidden(Module.MarketingSDK.AdType.RewardedVideo); // closed before its reward
        f.Host.TapWhenShown(LoseIt, 35 * 5);
        f.RunFor(0.5f);
        // The card positions are kept so that any spin started by the late reward would show as a
        // difference.
        var places = f.Popup.Elements.Select(e => e.rt.AnchoredPosition).ToList();

        f.Ads.Reward("unit");
        f.RunFor(5f);

        // The report made on leaving stands at 0 and no second one follows, even after five more
        // seconds.
        Assert.Equal([0], f.Reports);
        Assert.Equal(places, f.Popup.Elements.Select(e => e.rt.AnchoredPosition));
        Assert.True(f.Popup.CanHandSpin);
    }

    static System.Numerics.Vector2 ScreenPointOf(RouletteFixture f, string caption)
    {
        var button = f.Popup.loseItButton.Transform;
        return RushLine.Engine.UI.Canvas.CanvasToScreenPoint(new System.Numerics.Vector2(button.Position.X, button.Position.Y));
    }
}
