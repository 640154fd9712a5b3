using RushLine.Engine.Hosting;

namespace RushLine.Tests.Engine.Tweening;

/// <summary>An empty scene on 1/32 s frames: with a time scale of 0.5 every tween time stays exact in binary floating point.</summary>
static class TweenHost
{
    public const float Frame = 1f / 32f;

    public static HeadlessHost Start()
    {
        var host = new HeadlessHost(frameTime: Frame);
        host.Register("Empty", _ => { });
        host.Start("Empty");
        return host;
    }
}
