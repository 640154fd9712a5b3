/*
 * Adds three power-ups to the row and samples the icons' scale over time to check their staggered
 * start, then their final size and spacing. Short, linear timings are set before the row is built,
 * so each scale can be worked out from the time passed.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Game.PowerUps;
using RushLine.Tests.UI;

namespace RushLine.Tests.Game.PowerUps;

/// <summary>The heads-up row: one icon per power-up, each popping in its turn, lined up by the row's layout.</summary>
public class PowerUpsHolderTests
{
    [Fact]
    public void Three_icons_start_growing_at_zero_one_and_two_delays_and_stand_side_by_side()
    {
        using var f = new PopupFixture();
        var s = f.Settings.PowerUpsHolderSettings;
        s.AppearTime = 0.3f;
        s.DelayBetween = 0.5f;
        // With a linear curve the scale is the time since the icon's start divided by AppearTime:
        // 0.05 / 0.3 is about 0.17.
        s.ScaleCurve = AnimationCurve.Linear(0, 0, 1, 1);
        var holder = PowerUpsHolderBuilder.Build(f.Canvas.Transform);
        var icons = new[] { "a", "b", "c" }.Select(n => Sprite.FromFile("icons/" + n)).ToArray();
        var kinds = icons.Select(sprite => (PowerUp)new Small(sprite)).ToArray();

        holder.Add(kinds);
        var shown = holder.Transform.Children.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(icons, shown.Select(c => c.SceneObject.GetComponent<Image>()!.Sprite));

        // Just after each start the icon that starts is growing and the next one has not begun.
        for (int i = 0; i < 3; i++)
        {
            // Samples fall near 0.05, 0.55 and 1.05 seconds, each just after a start at 0, 0.5 or
            // 1. The next icon must still be at zero.
            f.RunFor(i == 0 ? 0.05f : s.DelayBetween);
            Assert.InRange(shown[i].LocalScale.X, 0.01f, 0.5f);
            if (i < 2) Assert.Equal(0f, shown[i + 1].LocalScale.X);
        }
        f.RunFor(1f);
        Assert.All(shown, c => Assert.Equal(1f, c.LocalScale.X, 4));
        var xs = shown.Select(c => ((RectTransform)c).AnchoredPosition.X).ToList();
        // Neighbours stand one icon width plus a gap of 24 apart.
        Assert.Equal(PowerUpsHolderBuilder.IconSize + 24f, xs[1] - xs[0], 2);
        Assert.Equal(PowerUpsHolderBuilder.IconSize + 24f, xs[2] - xs[1], 2);
    }

    /// <summary>
    /// Carries its own settings with only the small icon filled in, so the row can be tested
    /// without the game's settings.
    /// </summary>
    sealed class Small(Sprite icon) : PowerUp
    {
        readonly PowerUpSettings look = new() { IconSmall = icon };

        public override PowerUpSettings? settings => look;
    }
}
