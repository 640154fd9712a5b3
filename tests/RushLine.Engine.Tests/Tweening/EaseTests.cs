/*
 * Pins down the easing functions where their values are known: both ends for every Ease, the
 * midpoint for five of them, and a curve used as an ease.
 */
using RushLine.Engine.Mathematics;

namespace RushLine.Tests.Engine.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        // Built from the enum itself, so a newly added ease is tested without touching this list.
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, ease.Evaluate(0f), 5);
        Assert.Equal(1f, ease.Evaluate(1f), 5);
    }

    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    public void Halfway_values_show_the_shape_of_the_ease(Ease ease, float atHalf) =>
        Assert.Equal(atHalf, ease.Evaluate(0.5f), 5);

    [Fact]
    public void A_curve_eases_over_its_own_key_span()
    {
        // A pulse: up to 1 at the middle and back; progress 0..1 spans the keys from time 0 to 2.
        var pulse = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 0));
        // Progress 0.5 of a span of 2 is time 1, the peak; taken as plain time, 0.5 would give
        // only 0.5.
        Assert.Equal(1f, EaseFunctions.Evaluate(pulse, 0.5f), 5);
        Assert.Equal(0f, EaseFunctions.Evaluate(pulse, 1f), 5);
    }
}
