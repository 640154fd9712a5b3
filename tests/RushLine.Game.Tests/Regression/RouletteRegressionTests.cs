/*
 * Spins the carousel by rewarded advert and by taps on its side cards, then compares where the
 * cards rest with the slot positions computed from startPos and gap. CanHandSpin serves as the
 * sign of rest: it goes false when a spin starts and true when it is over, so a test waits for the
 * start before it waits for the end. The tune callback changes the roulette's settings for the
 * single fixture, which lets each case pick its own start, speed or least step.
 */
using RushLine.Game.PowerUps;
using RushLine.Tests.Game.PowerUps;
using RushLine.Tests.UI;
using static RushLine.Tests.Marketing.ScriptedAds;

namespace RushLine.Tests.Regression;

/// <summary>Faults of the roulette's carousel that are mended: where its middle is, and where a spin stops.</summary>
public class RouletteRegressionTests
{
    /// <summary>
    /// The first slot is moved to zero, left and right of it, so a middle that was tied to a fixed
    /// coordinate instead of startPos + gap would fail in at least two of the rows.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-340f)]
    [InlineData(125f)]
    public void The_won_card_is_the_one_in_the_centre_slot_wherever_the_slots_start(float startPos)
    {
        using var f = new RouletteFixture(tune: ui => ui.RouletteSettings.StartPos = startPos);
        f.Ads.PlayOnShow = Outcome.Watched;
        f.Show();
        Assert.Equal(startPos + f.Popup.gap, f.Popup.middlePos);
        Assert.Equal(f.Popup.GetMiddleElement()!.settings.Description, f.Popup.description.Text);

        f.Host.TapWhenShown(PowerUpPopupBuilder.SpinCaption);
        Assert.True(f.Host.RunUntil(() => !f.Popup.CanHandSpin, 10));
        f.RunUntilStill();

        // The middle name of the three must also be the one GetMiddleElement returns and the one
        // described, so the picture, the prize and the text agree.
        Assert.Equal(["C", "A", "B"], f.VisibleNames());
        Assert.Equal("A", f.Popup.GetMiddleElement()!.settings.Name);
        Assert.Equal("A does things", f.Popup.description.Text);
    }

    [Theory]
    // Slow spins whose last steps are raised to the least step, which overshot the slot before.
    [InlineData(200f, 7f, "R R L R L L")]
    [InlineData(90f, 13f, "L L L")]
    [InlineData(3000f, 3f, "R L")]
    public void Every_spin_stops_exactly_on_the_slots_and_hand_spins_do_not_drift(float speed, float minSpeed, string taps)
    {
        using var f = new RouletteFixture(tune: ui =>
        {
            ui.RouletteSettings.Speed = speed;
            ui.RouletteSettings.MinSpeed = minSpeed;
        });
        f.Show();
        // Slots run from startPos - 4 gaps to startPos + 7 gaps. The set compares floats exactly,
        // so even a tiny rest left over from a spin fails.
        var slots = Enumerable.Range(-4, 12).Select(i => f.Popup.startPos + i * f.Popup.gap).ToHashSet();
        foreach (var tap in taps.Split(' '))
        {
            // R taps the card in the end slot and L the one in the start slot. The wait for
            // stillness after it is needed so that each tap meets a resting carousel.
            f.Host.TapAt(f.CardOnScreen(tap == "R" ? f.Popup.endPos : f.Popup.startPos));
            f.RunUntilStill();
            Assert.All(f.Popup.Elements, e => Assert.Contains(e.rt.AnchoredPosition.X, slots));
        }
        Assert.Equal(3, f.VisibleNames().Length);
    }

    [Fact]
    public void Three_laps_with_no_slots_to_turn_travel_exactly_three_turns_and_end_where_they_began()
    {
        using var f = new RouletteFixture(seed: 4, tune: ui => ui.RouletteSettings.MinSpeed = 11f);
        f.Ads.PlayOnShow = Outcome.Watched;
        f.Show();
        // Turn the carousel back to phase 0 by hand first, so the rewarded spin has no slot to make up.
        while (f.Popup.PlayerOffset != 0)
        {
            // The side is chosen by the sign of PlayerOffset so that each tap brings it nearer to
            // zero; the wrong side would keep the loop from ending.
            f.Host.TapAt(f.CardOnScreen(f.Popup.PlayerOffset > 0 ? f.Popup.endPos : f.Popup.startPos));
            f.RunUntilStill();
        }
        var before = f.VisibleNames();
        float travelled = 0f;
        var first = f.Popup.Elements[0];
        // Taken before the spin is asked for, so steps made while waiting for its start are
        // counted in the first difference.
        float last = first.rt.AnchoredPosition.X;
        f.Host.TapWhenShown(PowerUpPopupBuilder.SpinCaption);
        Assert.True(f.Host.RunUntil(() => !f.Popup.CanHandSpin, 10));
        while (!f.Popup.CanHandSpin)
        {
            f.Host.Step();
            float x = first.rt.AnchoredPosition.X;
            // A teleport jumps a whole ring back; only the moves count.
            float moved = x - last;
            // With six cards, a wrapped card that really moved 0.1 gap shows a move of -5.9 gaps;
            // adding the ring's 6 gaps gives back 0.1.
            if (moved < -f.Popup.gap) moved += f.Popup.gap * f.Popup.Elements.Count;
            travelled += moved;
            last = x;
        }

        // Three turns of six slots make 18 gaps; the tolerance of 0.1 takes up float error summed
        // over the steps.
        Assert.Equal(3f * 6 * f.Popup.gap, travelled, 0.1f);
        Assert.Equal(before, f.VisibleNames());
    }
}
