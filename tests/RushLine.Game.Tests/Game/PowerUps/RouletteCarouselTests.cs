using RushLine.Game.PowerUps;
using RushLine.Tests.UI;

namespace RushLine.Tests.Game.PowerUps;

/// <summary>The carousel: its six cards, the hand spins and the rewarded spin's stop.</summary>
public class RouletteCarouselTests
{
    /// <summary>The cards in order of X stand a slot apart and keep the ring's order p0, p1, p2, p0, p1, p2.</summary>
    static void AssertRing(PowerUpPopup popup)
    {
        var sorted = popup.Elements.OrderBy(e => e.rt.AnchoredPosition.X).ToList();
        for (int i = 1; i < sorted.Count; i++)
        {
            Assert.Equal(popup.gap, sorted[i].rt.AnchoredPosition.X - sorted[i - 1].rt.AnchoredPosition.X, 2);
            int prev = popup.Elements.ToList().IndexOf(sorted[i - 1]), next = popup.Elements.ToList().IndexOf(sorted[i]);
            Assert.Equal((prev + 1) % sorted.Count, next);
        }
    }

    /// <summary>Taps: R the card right of the centre, L the one left of it, M the centre card.</summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "")]
    [InlineData(3, "")]
    [InlineData(4, "")]
    [InlineData(1, "R")]
    [InlineData(2, "L L")]
    [InlineData(3, "R R R L")]
    [InlineData(4, "M L R R")]
    public void Hand_spins_add_up_and_the_rewarded_spin_still_stops_with_the_first_power_up_in_the_middle(int seed, string taps)
    {
        using var f = new RouletteFixture(seed);
        f.Show();
        AssertRing(f.Popup);
        int offset = f.Popup.PlayerOffset;
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var slot = tap switch { "R" => f.Popup.endPos, "L" => f.Popup.startPos, _ => f.Popup.middlePos };
            f.Host.TapAt(f.CardOnScreen(slot));
            offset += tap == "L" ? 1 : -1;
            Assert.Equal(offset, f.Popup.PlayerOffset);
            while (!f.Popup.CanHandSpin)
            {
                f.Host.Step();
                AssertRing(f.Popup);
            }
        }
        f.Ads.PlayOnShow = Marketing.ScriptedAds.Outcome.Watched;
        f.Host.TapWhenShown(PowerUpPopupBuilder.SpinCaption);
        Assert.True(f.Host.RunUntil(() => !f.Popup.CanHandSpin, 10));
        while (!f.Popup.CanHandSpin)
        {
            f.Host.Step();
            AssertRing(f.Popup);
        }
        Assert.Equal(["C", "A", "B"], f.VisibleNames());
    }
}
