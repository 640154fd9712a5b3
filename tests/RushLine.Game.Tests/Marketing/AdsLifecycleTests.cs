/*
 * Checks when the ads lifecycle component proposes an interstitial, after inactivity or on return
 * to focus, by running 35 frames per second of game time and counting the calls the scripted ads
 * recorded.
 */
using System.Numerics;
using Module.MarketingSDK;
using RushLine.Engine.Core;

namespace RushLine.Tests.Marketing;

public class AdsLifecycleTests : AdsFixture
{
    readonly ScriptedAds ads;

    public AdsLifecycleTests() => ads = ScriptedAds.Install();

    int Shown => ads.Calls.Count(c => c.StartsWith("Show Interstitial", StringComparison.Ordinal));

    [Fact]
    public void Half_a_minute_without_a_touch_proposes_one_interstitial_and_a_touch_restarts_the_count()
    {
        new SceneObject("Lifecycle").AddComponent<AdsLifecycle>();
        Host.Run(35 * 20);
        Host.Input.Tap(Host.Frame, new Vector2(100, 100));
        Host.Run(35 * 29);
        // 49 seconds have passed but only 29 since the tap, so a count that ignored the touch
        // would already have shown one.
        Assert.Equal(0, Shown);

        Host.Run(35 * 2);
        Assert.Equal(1, Shown);
        Host.Run(35 * 10);
        Assert.Equal(1, Shown);
    }

    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(120, 1)]
    public void Coming_back_after_half_a_minute_away_proposes_an_interstitial(int secondsAway, int proposed)
    {
        var lifecycle = new SceneObject("Lifecycle").AddComponent<AdsLifecycle>();
        Host.Run(1);
        // The absence lasts one frame over the whole seconds: 29 becomes about 29.03, still too
        // short, and 30 becomes 30.03.
        Platform.SetFocus(false);
        // Only the time away counts here, not inactivity.
        Host.Run(35 * secondsAway + 1, _ => lifecycle.inactiviteTimer = 0f);
        Platform.SetFocus(true);

        Assert.Equal(proposed, Shown);
    }
}
