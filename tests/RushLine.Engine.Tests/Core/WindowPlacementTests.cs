using RushLine.Engine.Hosting;
using static RushLine.Engine.Hosting.WindowPlacement;

namespace RushLine.Tests.Engine.Core;

/// <summary>A saved window comes back where it was when that is on a monitor, and onto one when it is not.</summary>
public class WindowPlacementTests
{
    static readonly Area[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public static TheoryData<WindowPlacement, WindowPlacement> Cases => new()
    {
        // On the first monitor: as it was.
        { new(100, 50, 540, 960, false), new(100, 50, 540, 960, false) },
        // On the second one, full screen kept.
        { new(2000, 10, 540, 960, true), new(2000, 10, 540, 960, true) },
        // Hanging off the bottom of its monitor: pulled back on.
        { new(100, 500, 540, 960, false), new(100, 120, 540, 960, false) },
        // On a monitor that is gone: centred on the first.
        { new(5000, 3000, 540, 960, false), new(690, 60, 540, 960, false) },
        // Taller than the monitor: shrunk to it.
        { new(0, 0, 600, 2000, false), new(0, 0, 600, 1080, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_placement_lands_on_a_connected_monitor(WindowPlacement saved, WindowPlacement expected) =>
        Assert.Equal(expected, saved.OntoMonitors(TwoMonitors));

    [Theory]
    [InlineData(10, 960)]
    [InlineData(540, 0)]
    public void A_broken_saved_size_is_passed_over(int width, int height)
    {
        var host = new HeadlessHost();
        new WindowPlacement(0, 0, width, height, false).Save();
        Assert.Null(Load());
        Assert.Contains(host.LogMessages, m => m.Contains("too small"));
    }
}
