using RushLine.Engine.Mathematics;

namespace RushLine.Tests.Engine.Tweening;

public class CurveTests
{
    [Theory]
    // At the keys, and held outside them.
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, -1f)]
    [InlineData(-5f, 0f)]
    [InlineData(9f, -1f)]
    // Between keys the tangents shape the segment: flat keys give a smooth step ...
    [InlineData(0.5f, 0.5f)]
    // ... and slope 2 out of the key at 1 with slope -1 into the key at 3 (Hermite, segment length 2):
    // at the middle 0.5 * 1 + 0.125 * 2 * 2 + 0.5 * -1 - 0.125 * 2 * -1 = 0.75.
    [InlineData(2f, 0.75f)]
    public void A_curve_passes_its_keys_and_follows_their_tangents_between_them(float time, float expected)
    {
        var curve = new AnimationCurve(
            new Keyframe(1, 1, 0, 2),
            new Keyframe(0, 0),
            new Keyframe(3, -1, -1, 0));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Added_keys_take_their_place_in_time_and_stretch_the_duration()
    {
        var curve = AnimationCurve.Linear(0, 0, 1, 1);
        curve.AddKey(2, 5);
        curve.AddKey(0.5f, 3);
        Assert.Equal([0f, 0.5f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(4, curve.Length);
        Assert.Equal(2f, curve.Duration);
        Assert.Equal(3f, curve.Evaluate(0.5f));
    }

    [Fact]
    public void A_gradient_blends_colour_and_alpha_keys_separately()
    {
        var gradient = new Gradient(
            [new(Color.Red, 0f), new(Color.Blue, 1f)],
            [new(1f, 0f), new(0f, 0.5f)]);
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0f), gradient.Evaluate(0.5f));
        Assert.Equal(new Color(0.75f, 0, 0.25f, 0.5f), gradient.Evaluate(0.25f));
        Assert.Equal(new Color(0, 0, 1, 0f), gradient.Evaluate(2f));
    }
}
