using System.Numerics;

namespace RushLine.Tests.UI;

/// <summary>The score counter: "+" labels fly into the total; the number rises at launch, the text when each label lands.</summary>
public class ScoreCounterTests
{
    [Fact]
    public void Two_gains_in_one_frame_fly_together_and_the_text_ends_on_the_last_target()
    {
        using var f = new HudFixture();
        f.RunFor(1f); // long after any last label: no delay
        f.Counter.AddScore(10, new Vector3(0, 0, 10), isAnchoredPosition: false);
        f.Counter.AddScore(5, new Vector3(100, 200, 0), isAnchoredPosition: true);
        f.Host.Step();

        Assert.Equal(15, f.Counter.Score);
        Assert.Equal("0", f.Counter.scoreLabel.Text);
        var labels = f.FlyingLabels();
        Assert.Equal(["+10", "+5"], labels.Select(l => l.Text));
        // Each starts where it was earned: the world point ahead of the camera is the canvas centre.
        Assert.True(labels[0].RectTransform.AnchoredPosition.Length() < 60f, $"+10 starts at {labels[0].RectTransform.AnchoredPosition}");
        Assert.True(Vector2.Distance(labels[1].RectTransform.AnchoredPosition, new Vector2(100, 200)) < 60f);
        Assert.Equal(2, f.Counter.ActiveFlies.Count);

        f.RunFor(0.6f);
        Assert.Equal("15", f.Counter.scoreLabel.Text);
        Assert.Empty(f.FlyingLabels());
        Assert.Empty(f.Counter.ActiveFlies);
        Assert.True(f.Counter.scoreLabel.Transform.LocalScale.X > 1f, "the total does not pulse on arrival");
    }

    [Fact]
    public void A_gain_soon_after_another_waits_for_the_spacing_and_the_text_lags_the_number()
    {
        using var f = new HudFixture();
        f.RunFor(1f);
        f.Counter.AddScore(10, Vector3.Zero, isAnchoredPosition: true);
        f.Host.Step();
        f.Counter.AddScore(7, Vector3.Zero, isAnchoredPosition: true);

        f.RunFor(0.2f); // within the spacing: the second is not launched yet
        Assert.Equal(10, f.Counter.Score);
        Assert.Single(f.FlyingLabels());

        f.RunFor(0.5f); // the first has landed; the second is flying, its wait and flight doubled by the spacing
        Assert.Equal(17, f.Counter.Score);
        Assert.Equal("10", f.Counter.scoreLabel.Text);
        var second = Assert.Single(f.FlyingLabels());
        Assert.Equal("+7", second.Text);

        f.RunFor(0.6f);
        Assert.Equal("17", f.Counter.scoreLabel.Text);
        // Both were in the air at once, so the pool made two; it has both back, idle and at their normal size.
        var pooled = f.Counter.GetComponentsInChildren<RushLine.Engine.UI.Label>(includeInactive: true)
            .Where(l => l != f.Counter.scoreLabel && l != f.Counter.additionalScoreTemplate).ToList();
        Assert.Equal(2, pooled.Count);
        Assert.All(pooled, l => Assert.False(l.SceneObject.ActiveSelf));
        Assert.All(pooled, l => Assert.Equal(Vector3.One, l.Transform.LocalScale));
    }

    [Fact]
    public void Gains_launched_together_from_one_place_stack_instead_of_printing_over_each_other()
    {
        using var f = new HudFixture();
        f.RunFor(1f);
        var at = new Vector3(40, -300, 0);
        f.Counter.AddScore(10, at, isAnchoredPosition: true);
        f.Counter.AddScore(10, at, isAnchoredPosition: true);
        f.Counter.AddScore(25, at + new Vector3(20, 0, 0), isAnchoredPosition: true);
        f.Host.Step();

        var starts = f.FlyingLabels().Select(l => l.RectTransform.AnchoredPosition).ToList();
        float spacing = RushLine.UI.UISettings.Instance!.ScoreUISettings.StackSpacing;
        Assert.True(spacing > 0f);
        Assert.Equal(3, starts.Count);
        Assert.Equal(3, starts.Select(p => p.Y).Distinct().Count());
        for (int i = 0; i < starts.Count; i++)
            for (int j = i + 1; j < starts.Count; j++)
                Assert.True(Vector2.Distance(starts[i], starts[j]) >= spacing * 0.9f, $"labels {i} and {j} start {Vector2.Distance(starts[i], starts[j])} apart");
    }

    [Fact]
    public void Set_and_reset_replace_the_total_and_its_text_at_once()
    {
        using var f = new HudFixture();
        f.Counter.SetScore(420);
        Assert.Equal((420, "420"), (f.Counter.Score, f.Counter.scoreLabel.Text));
        f.Counter.ResetScore();
        Assert.Equal((0, "0"), (f.Counter.Score, f.Counter.scoreLabel.Text));
    }
}
