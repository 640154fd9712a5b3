/*
 * Checks the reward popup from its entrance to the coins landing in the HUD counter. Showing it
 * raises PlayerData's coins at once; closing it only moves the counter, so the two totals are
 * checked separately. The last test gives the fixture a folder of its own and reads the saved
 * coins back from disk.
 */
using System.Numerics;
using RushLine.Engine.Storage;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>The reward popup: its staggered entrance, its one payment per showing, the coins flying on close.</summary>
public class RewardPopupTests
{
    static readonly RewardPopupContent Content = new() { Label = "LEAGUE WON", Reward = 50 };

    [Fact]
    public void Its_title_coin_and_amount_grow_in_one_after_another()
    {
        using var f = new PopupFixture();
        var popup = f.Reward;
        popup.Show(Content);
        Assert.Equal(("LEAGUE WON", "LEAGUE WON", "+50"), (popup.outlineLabel.Text, popup.foregroundLabel.Text, popup.rewardLabel.Text));
        Assert.Equal(Vector3.Zero, popup.coinsIcon.LocalScale);

        // Past the title's start, before the icon's (0.15 s apart).
        f.Host.Run(3);
        Assert.True(popup.outlineLabel.Transform.LocalScale.X > 0f);
        // The amount is the last of the three to grow, so it must still be at zero while the title
        // is already growing.
        Assert.Equal(0f, popup.rewardLabel.Transform.LocalScale.X);
        f.RunFor(1f);
        Assert.Equal(Vector3.One, popup.outlineLabel.Transform.LocalScale);
        Assert.Equal(Vector3.One, popup.coinsIcon.LocalScale);
        Assert.Equal(Vector3.One, popup.rewardLabel.Transform.LocalScale);
    }

    [Fact]
    public void The_coins_are_paid_when_shown_and_fly_into_the_counter_when_closed()
    {
        using var f = new PopupFixture();
        PlayerData.Instance.Coins = 200;
        var counter = f.Hud.ScoreCounter;
        // The counter is set by hand to match the 200 coins owned, so the flying 50 must bring it
        // to 250.
        counter.SetScore(200);

        f.Reward.Show(Content);
        Assert.Equal(250, PlayerData.Instance.Coins);
        f.RunFor(1f);
        Assert.False(f.Reward.IsClosed);
        f.Host.TapWhenShown(RewardPopupBuilder.ClaimCaption);
        f.Host.Run(3);

        Assert.True(f.Reward.IsClosed);
        f.RunFor(2f);
        Assert.Equal(250, counter.Score);
        Assert.False(f.Reward.SceneObject.ActiveSelf);
        Assert.Equal("250", counter.scoreLabel.Text);
        // Still 250 and not 300: closing must not pay a second time.
        Assert.Equal(250, PlayerData.Instance.Coins);
    }

    [Fact]
    public void Coins_of_an_open_popup_are_kept_when_the_game_quits_on_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "rushline-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the fixture before the folder is read. The folder name is
            // new for each run, so the 50 can only come from this showing.
            using (var f = new PopupFixture(folder))
            {
                f.Reward.Show(Content);
                f.RunFor(0.5f);
                // The game ends here, without a close and without a save on the way out.
            }
            // A new store reads what is on disk, not values held in memory by the fixture.
            Assert.Equal(50, new PreferencesStore(folder).GetInt("Coins"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
