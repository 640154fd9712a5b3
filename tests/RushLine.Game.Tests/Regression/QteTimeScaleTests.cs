using RushLine.Game.Qte;

namespace RushLine.Tests.Regression;

/// <summary>
/// The slowed time of a quick-time event comes from the gap, the two speeds and the event's real time. It
/// used to be set unguarded: stopped characters or a zero time froze or broke the clock, and a start inside
/// the fail distance ran time backwards.
/// </summary>
public class QteTimeScaleTests
{
    const float Floor = QteControllerBase.MinTimeScale;

    [Theory]
    // gap, fail distance, carrier speed, enemy speed, real time -> scale
    [InlineData(6f, 1f, 8f, 10f, 0.5f, 5f / 18f / 0.5f)] // the gap closes in the event's real time
    [InlineData(10f, 1f, 8f, 10f, 0.5f, 1f)]
    [InlineData(6f, 1f, 0f, 0f, 0.5f, Floor)] // both stopped: the gap would never close
    [InlineData(6f, 1f, 8f, 10f, 0f, Floor)] // no real time at all
    [InlineData(6f, 1f, 8f, 10f, -1f, Floor)]
    [InlineData(1.0001f, 1f, 8f, 10f, 1f, Floor)] // far too slow to be playable
    [InlineData(6f, 1f, float.NaN, 10f, 0.5f, Floor)]
    [InlineData(6f, 1f, float.PositiveInfinity, 10f, 0.5f, Floor)]
    public void The_scale_is_a_positive_finite_number(float gap, float fail, float carrier, float enemy, float time, float expected)
    {
        float? scale = QteControllerBase.TimeScaleFor(gap, fail, carrier, enemy, time);

        Assert.NotNull(scale);
        Assert.Equal(expected, scale.Value, 5);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.4f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void A_start_within_the_fail_distance_has_no_scale_the_event_is_lost_at_once(float gap, float fail) =>
        Assert.Null(QteControllerBase.TimeScaleFor(gap, fail, 8f, 10f, 0.5f));
}
