using RushLine.Game.PowerUps;
using RushLine.Tests.Game.PowerUps;
using RushLine.Tests.UI;
using static RushLine.Tests.Marketing.ScriptedAds;

namespace RushLine.Tests.Regression;

/// <summary>The roulette's call to spin goes once the spin is won, and the way out never says the win is lost.</summary>
public sealed class RouletteHintTests
{
    [Fact]
    public void The_call_to_spin_goes_with_the_won_spin_and_is_back_for_the_next_roulette()
    {
        using var f = new RouletteFixture();
        f.Ads.PlayOnShow = Outcome.Watched;
        f.Show();
        Assert.True(f.Popup.hint!.SceneObject.ActiveInHierarchy);
        Assert.Equal(PowerUpPopupBuilder.HintText, f.Popup.hint.Text);

        f.Host.TapWhenShown(PowerUpPopupBuilder.SpinCaption);
        Assert.True(f.Host.RunUntil(() => f.Popup.RewardTaken == 1, 35 * 2));
        Assert.False(f.Popup.hint.SceneObject.ActiveSelf);
        f.RunUntilStill();
        // The way out after a win keeps it: its caption declines the offer, not the card.
        f.Host.TapWhenShown(PowerUpPopupBuilder.LoseItCaption, 35 * 5);
        f.Host.Run(4);
        Assert.Equal([1], f.Reports);

        f.Show();
        Assert.True(f.Popup.hint.SceneObject.ActiveInHierarchy);
    }
}
