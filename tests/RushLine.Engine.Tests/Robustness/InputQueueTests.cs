using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Engine.Tests.Robustness;

/// <summary>Device events that do not follow from the pointer's state (a lost release, a repeated press) are passed over, not believed.</summary>
public class InputQueueTests
{
    static readonly Vector2 At = new(100, 200);

    [Theory]
    [InlineData("release", false, false, false, 0)]           // nothing was held
    [InlineData("press press", true, true, false, 1)]          // a press repeated: one press
    [InlineData("press release release", true, false, true, 2)]
    [InlineData("move", false, false, false, 0)]              // a hover routes nowhere
    public void Events_out_of_step_with_the_pointer_are_passed_over(string events, bool down, bool held, bool up, int routed)
    {
        var host = new HeadlessHost();
        host.Register("I", _ => { });
        host.Start("I");
        foreach (var e in events.Split(' '))
            Input.QueuePointer(e switch { "press" => PointerAction.Press, "release" => PointerAction.Release, _ => PointerAction.Move }, At);
        host.Step();

        Assert.Equal((down, held, up), (Input.PointerDown, Input.PointerHeld, Input.PointerUp));
        Assert.Equal(At, Input.PointerPosition);
        Assert.Equal(routed, Input.PointerEvents.Count);
    }
}
