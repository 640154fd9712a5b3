using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Engine.Tests.Regression;

/// <summary>An endless time scale used to freeze the game in fixed steps that never ended; such scales are refused.</summary>
public class TimeScaleFaultTests
{
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    public void A_time_scale_that_is_not_finite_or_is_negative_is_refused_with_a_log_line(float scale)
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        host.Register("T", _ => { });
        host.Start("T");
        Time.TimeScale = 0.25f;

        Time.TimeScale = scale;

        Assert.Equal(0.25f, Time.TimeScale);
        Assert.Contains(host.LogMessages, m => m.StartsWith($"time scale {scale} refused", StringComparison.Ordinal));
        host.Run(3); // the frames end, at the kept scale
        Assert.Equal(0.075, Time.TimeSinceStart, 1e-6);
    }
}
