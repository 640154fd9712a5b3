/*
 * Plays one rewarded spin and measures the carousel's cards against the left and right edges of
 * the panel behind them. The edges are read once, before the spin, and AssertInside is then run on
 * the resting carousel and after each step until a hand spin is allowed again. Checking frame by
 * frame matters because a card could stick out only in the middle of a move.
 */
using RushLine.Engine.UI;
using RushLine.Game.PowerUps;
using RushLine.Tests.Game.PowerUps;
using RushLine.Tests.UI;
using static RushLine.Tests.Marketing.ScriptedAds;

namespace RushLine.Tests.Regression;

/// <summary>The carousel's cards stay inside the roulette's card while they go round, never out over its edge.</summary>
public sealed class RouletteCardEdgeTests
{
    [Fact]
    public void Every_card_stays_inside_the_roulette_card_through_a_rewarded_spin()
    {
        using var f = new RouletteFixture();
        f.Ads.PlayOnShow = Outcome.Watched;
        f.Show();
        var edge = (RectTransform)f.Popup.Transform.Find("Roulette Panel")!.Find("Roulette Card")!;
        float left = edge.Position.X - 0.5f * edge.Size.X, right = edge.Position.X + 0.5f * edge.Size.X;
        AssertInside(f, left, right);

        f.Host.TapWhenShown(PowerUpPopupBuilder.SpinCaption);
        Assert.True(f.Host.RunUntil(() => !f.Popup.CanHandSpin, 35 * 8), "the spin never started");
        // The cap of 700 steps, 20 seconds at 35 a second, keeps a carousel that never stops from
        // hanging the test; the assertion after the loop tells that case from a normal stop.
        int frames = 0;
        while (!f.Popup.CanHandSpin && frames++ < 35 * 20)
        {
            f.Host.Step();
            AssertInside(f, left, right);
        }
        Assert.True(f.Popup.CanHandSpin, "the carousel never came to rest");
    }

    static void AssertInside(RouletteFixture f, float left, float right)
    {
        foreach (var card in f.Popup.Elements)
        {
            var visual = card.rt.GetChild(0);
            // The drawn width follows the scale of the card's first child, so a card at half scale
            // reaches only a quarter of CardSize.X to each side of its centre.
            float half = 0.5f * PowerUpPopupBuilder.CardSize.X * visual.LocalScale.X;
            if (half <= 0f) continue; // shrunk away: nothing of it is drawn
            float x = visual.Position.X;
            Assert.True(x - half >= left && x + half <= right,
                $"{card.settings.Name} spans {x - half:0} to {x + half:0}, outside the roulette card's {left:0} to {right:0}");
        }
    }
}
