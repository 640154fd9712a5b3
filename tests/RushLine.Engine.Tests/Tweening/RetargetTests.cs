/*
 * Changes the end value of a tween in mid-flight and follows it to its new end. Frames last 0.1 s,
 * so a 1 s tween takes ten.
 */
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;

namespace RushLine.Tests.Engine.Tweening;

public class RetargetTests
{
    [Fact]
    public void A_reaimed_tween_plays_from_where_it_stands_to_the_new_end_over_its_whole_duration()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        host.Register("Empty", _ => { }).Start("Empty");
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        host.Run(5);
        Assert.Equal(5f, value, 3);

        Assert.True(tween.TryChangeEndValue(0f));
        host.Run(5);
        // Half of a fresh second from 5 to 0; with only the remaining half second to play, it
        // would already be 0.
        Assert.Equal(2.5f, value, 3);
        host.Run(5);
        Assert.Equal(0f, value, 3);
        Assert.False(tween.IsActive);
        Assert.False(tween.TryChangeEndValue(3f));
    }
}
