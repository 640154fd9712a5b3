/*
 * Drives the tutorial with scripted presses on the headless display and follows two results:
 * whether its object is active, and the completion flag under BallTutorial.KEY in the preferences.
 * Show reads that flag, so a test that wants the tutorial skipped stores it first.
 */
using System.Numerics;
using RushLine.Engine.Storage;
using RushLine.Engine.Tweening;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>The ball tutorial: half a second of holding in all completes it for good; once completed it never shows.</summary>
public class BallTutorialTests
{
    [Fact]
    public void Holding_adds_up_across_presses_and_completes_the_tutorial()
    {
        using var f = new HudFixture();
        var tutorial = f.Hud.BallTutorial;
        tutorial.Show();
        Assert.True(tutorial.SceneObject.ActiveSelf);
        // The two arrows start at opposite ends of the fade, the first at MaxValue and the second
        // at MinValue.
        Assert.Equal([tutorial.MaxValue, tutorial.MinValue], tutorial.arrows.Select(a => a.Color.A));

        var input = f.Host.Input;
        int at = f.Host.Frame;
        input.Press(at, new Vector2(270, 480)).Release(at + 8);      // about 0.23 s held
        input.Press(at + 12, new Vector2(270, 480)).Release(at + 20); // and as much again
        // Two holds of 8 frames make 16, about 0.46 s at 35 frames a second; frame 21 is run so
        // that the second release is handled too.
        f.Host.Run(21);
        Assert.True(tutorial.SceneObject.ActiveSelf, "completed before half a second of holding");
        Assert.Equal(0, Prefs.GetInt(BallTutorial.KEY));

        input.Press(f.Host.Frame, new Vector2(270, 480));
        // Up to four more held frames bring the total to about 0.57 s, past the half second.
        f.Host.Run(4);
        Assert.False(tutorial.SceneObject.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(BallTutorial.KEY));
    }

    /// <summary>
    /// The flag counts as set for a negative value as well as for 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-3)]
    public void A_completed_tutorial_is_skipped(int stored)
    {
        using var f = new HudFixture();
        Prefs.SetInt(BallTutorial.KEY, stored);
        f.Hud.BallTutorial.Show();
        Assert.False(f.Hud.BallTutorial.SceneObject.ActiveSelf);
        // A default Sequence means that Show returned without starting the arrows' animation.
        Assert.Equal(default(Sequence), f.Hud.BallTutorial.Sq);
    }
}
