using System.Numerics;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.Game.Bot;
using RushLine.Tests.Content;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>The chunky buttons' press (held at the curve's second key) and the pulse that draws the eye, with the shipped curves.</summary>
public sealed class ButtonAnimationTests : IDisposable
{
    readonly ShippedAssets assets = new();
    readonly PopupFixture f;

    public ButtonAnimationTests()
    {
        f = new PopupFixture();
        // The shipped curves: the press dips to 0.86 at its second key (0.3 of its 0.28 s) and comes back.
        f.Settings.PopupSettings = new PopupSettings { ButtonPress = Curve("ButtonPress"), ButtonShow = Curve("ButtonShow"), ButtonIdle = Curve("ButtonIdle") };
    }

    AnimationCurveAsset Curve(string name) => assets.Store.Load<AnimationCurveAsset>(name);

    public void Dispose()
    {
        f.Dispose();
        assets.Dispose();
    }

    (Button button, Transform look, Vector2 point) ShownClaimButton()
    {
        var fresh = RewardPopupBuilder.Build(f.Canvas.Transform, f.Settings);
        fresh.Show(new RewardPopupContent { Label = "PRIZE", Reward = 1 });
        f.RunFor(2f);
        Assert.True(ScreenButtons.TryFind(RewardPopupBuilder.ClaimCaption, out var point));
        var button = PointerEvents.Raycast(point)!.GetComponentInParent<Button>()!;
        return (button, button.TargetGraphic!.Transform, point);
    }

    [Fact]
    public void A_held_press_stops_at_the_curves_second_key_and_plays_on_when_released()
    {
        var (_, look, point) = ShownClaimButton();

        f.Host.Input.Press(f.Host.Frame, point);
        f.RunFor(1f);
        Assert.Equal(0.86f, look.LocalScale.X, 0.02f);
        f.Host.Input.Release(f.Host.Frame);
        f.RunFor(1f);

        Assert.Equal(1f, look.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_quick_tap_plays_straight_through_and_stops_the_pulse_for_good()
    {
        var (button, look, point) = ShownClaimButton();
        var pulse = button.GetComponent<ClickbaitButton>()!;
        Assert.True(pulse.IsPlaying || look.LocalScale.X != 1f);

        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.Host.TapAt(point);
        var samples = new List<float>();
        for (int i = 0; i < 35; i++)
        {
            f.Host.Step();
            samples.Add(look.LocalScale.X);
        }

        Assert.Equal(1, clicks);
        Assert.False(pulse.IsPlaying);
        // Released at once, it never rests at the held point; afterwards no pulse moves it.
        Assert.Equal(1f, samples[^1], 0.001f);
        Assert.All(samples.TakeLast(10), s => Assert.Equal(1f, s, 0.001f));
    }
}
