using System.Numerics;
using RushLine.Engine.UI;
using RushLine.Tests.Game.Running;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>The force bar: tick marks per unit of speed, a marker between falling and power mode, the boost look beyond.</summary>
public class ForceBarTests
{
    // The characters' field: base speed 10, power mode from 15, falling at 4.
    static (RunningFixture field, ForceBar bar) Bar(float multiplier, float speedBonus)
    {
        var field = new RunningFixture();
        var carrier = field.AddPlayer(Vector3.Zero, enabled: false);
        carrier.SpeedBonus = speedBonus;
        field.SetCarrier(carrier);
        var canvas = Canvas.Create("HUD");
        var bar = ForceBarBuilder.Build(canvas.Transform);
        bar.multiplier = multiplier;
        bar.Show();
        field.Host.Step();
        return (field, bar);
    }

    [Fact]
    public void A_span_of_four_point_two_ticks_gets_five_parts_and_four_marks()
    {
        var (field, bar) = Bar(multiplier: 4.2f / 11f, speedBonus: 0);
        using var _ = field;
        float w = bar.pointerBorder.Rect.Width;
        var ticks = bar.separatorsContainer.GetComponentsInChildren<RectTransform>(includeInactive: false)
            .Where(r => r != bar.separatorsContainer).Select(r => r.AnchoredPosition.X).ToList();
        Assert.Equal(4, ticks.Count);
        for (int i = 0; i < 4; i++) Assert.Equal(w / 5 * (i + 1), ticks[i], 3);

        bar.SceneObject.SetActive(false);
        bar.Show(); // set up once only
        Assert.Equal(4, bar.separatorsContainer.GetComponentsInChildren<RectTransform>().Count - 1);
    }

    [Theory]
    [InlineData(-8f, -1f, false)] // speed 2, below falling: the marker at the left end
    [InlineData(0f, -5f / 11f, false)] // speed 10: (10 - 4) / (15 - 4) of the way
    [InlineData(7f, 0f, true)]    // speed 17, past power mode: at the right end, boosting
    public void The_marker_shows_the_speed_between_falling_and_power_mode(float bonus, float share, bool boost)
    {
        var (field, bar) = Bar(multiplier: 1f, speedBonus: bonus);
        using var _ = field;
        float w = bar.pointerBorder.Rect.Width;
        Assert.Equal(share * w, bar.pointerBorder.LocalPosition.X, 2);
        Assert.Equal(boost ? bar.BoostIndicator : bar.NormalIndicator, bar.Indicator.Sprite);
        Assert.Equal(boost, bar.BoostVfx!.ActiveSelf);
        Assert.Equal(boost ? bar.BoostColor : bar.NormalColor, bar.fillImage.Color);
    }
}
