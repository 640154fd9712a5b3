using RushLine.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>
/// Showing and closing in awkward orders: a show during a hide, closes during a hide, double taps on the
/// close button. A popup ends up open or closed as the last request says, and a reward is paid once per showing.
/// </summary>
public class PopupShowingTests
{
    static readonly RewardPopupContent Content = new() { Label = "LEAGUE WON", Reward = 50 };

    [Fact]
    public void A_show_during_a_hide_leaves_the_popup_open()
    {
        using var f = new PopupFixture();
        var popup = f.Reward;
        popup.Show(Content);
        f.RunFor(1f);
        popup.Close();
        f.Host.Run(2);

        popup.Show(Content);
        f.RunFor(2f);

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.True(popup.IsShown);
        Assert.Equal(1f, popup.GetComponent<RushLine.Engine.UI.CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// S: show, C: close, T: tap the CLAIM button (a tap does nothing while the popup is on its way out),
    /// W: wait a second (a hide runs to its end).
    /// </summary>
    [Theory]
    [InlineData("S W T W", 50, 1)]
    [InlineData("S W T T T W", 50, 1)]
    [InlineData("S W C C C W", 50, 1)]
    [InlineData("S S S W C W", 50, 1)]
    [InlineData("S W C W C W", 50, 1)]
    [InlineData("S W C W S W C W", 100, 2)]
    [InlineData("S W T W S W T W S W T W", 150, 3)]
    public void A_reward_is_paid_once_per_showing_and_flies_once_per_close(string steps, int coins, int flights)
    {
        using var f = new PopupFixture();
        var counter = f.Hud.ScoreCounter;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "S": f.Reward.Show(Content); break;
                case "C": f.Reward.Close(); break;
                case "W": f.RunFor(1f); break;
                case "T":
                    if (RushLine.Game.Bot.ScreenButtons.TryFind(RewardPopupBuilder.ClaimCaption, out var point)) f.Host.TapAt(point);
                    else f.Host.Run(3);
                    break;
            }
        }
        f.RunFor(2f);

        Assert.Equal(coins, PlayerData.Instance.Coins);
        Assert.Equal(flights * Content.Reward, counter.Score);
        Assert.False(f.Reward.SceneObject.ActiveSelf);
    }
}
