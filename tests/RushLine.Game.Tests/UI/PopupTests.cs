/*
 * Exercises the popup base through the reward popup that PopupFixture builds over a joystick. Show
 * activates the object and starts its animation; Close starts the hide, and the object is switched
 * off only when the animation reports Finished. Tests that swap or remove _animation do so before
 * Show, to see how closing depends on that report.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>The modal window base: showing, closing, its show and hide animation, and the blocker under it.</summary>
public class PopupTests
{
    static readonly RewardPopupContent Content = new() { Label = "LEAGUE WON", Reward = 50 };

    [Fact]
    public void A_shown_popup_animates_in_and_its_hide_ends_with_the_popup_closed()
    {
        using var f = new PopupFixture();
        var popup = f.Reward;
        int finished = 0;
        popup._animation!.Finished.AddListener(() => finished++);

        popup.Show(Content);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.True(popup._animation.IsPlaying);
        f.RunFor(1f);
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.Alpha);

        popup.Close();
        Assert.True(popup.IsClosing);
        // The popup must stay active during the hide, or its animation could not be seen.
        Assert.True(popup.SceneObject.ActiveSelf);
        f.RunFor(1f);

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(popup.IsClosing);
        Assert.True(finished >= 2, "the show and the hide each report that they finished");
    }

    [Fact]
    public void A_popup_without_an_animation_closes_in_the_same_call()
    {
        using var f = new PopupFixture();
        var popup = f.Reward;
        // With no animation there is no Finished to wait for, so Close has to switch the object
        // off itself.
        popup._animation = null;
        popup.Show(Content);

        popup.Close();

        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hide_that_never_reports_its_end_leaves_the_popup_up()
    {
        using var f = new PopupFixture();
        var popup = f.Reward;
        // A plain popup animation has no motion of its own and nothing here ends it.
        popup._animation = popup.SceneObject.AddComponent<PopupAnimation>();
        popup.Show(Content);

        popup.Close();
        f.RunFor(2f);

        // Closing has no timeout: an animation that replaces _animation must report its end, or
        // the window stays on screen.
        Assert.True(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_animation_without_children_reports_its_end_once_on_the_next_frame()
    {
        using var f = new PopupFixture();
        // This component is added beside the popup's own animation and is not assigned to
        // _animation, so the test alone drives it.
        var animation = f.Reward.SceneObject.AddComponent<PopupAnimation>();
        f.Reward.Show(Content);
        int finished = 0;
        animation.Finished.AddListener(() => finished++);
        animation.PlayAnimation(false);

        animation.EndAnimation();
        // Ending twice before the next frame must still give one report, and none inside the call
        // itself.
        animation.EndAnimation();
        Assert.Equal(0, finished);
        f.Host.Step();
        Assert.Equal(1, finished);
        f.RunFor(0.5f);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Two points lie near opposite corners of the screen, away from the card, and one lies in the
    /// middle.
    /// </summary>
    [Theory]
    // A press on the dim blocker anywhere round the card reaches nothing behind it.
    [InlineData(40, 900)]
    [InlineData(500, 60)]
    [InlineData(270, 480)]
    public void The_blocker_under_a_popup_takes_every_press(float x, float y)
    {
        using var f = new PopupFixture();
        f.Reward.Show(Content);
        f.RunFor(0.5f);

        // The 80-unit drag would give the joystick a direction if it got through; a press alone
        // could leave the direction at zero and prove less.
        f.Host.Input.Press(f.Host.Frame, new Vector2(x, y)).Drag(f.Host.Frame + 1, f.Host.Frame + 4, new Vector2(x, y), new Vector2(x, y + 80));
        f.Host.Run(5);

        Assert.False(f.Joystick.IsPressed);
        Assert.Equal(Vector2.Zero, f.Joystick.Direction);
        // The topmost hit has to belong to the popup, which rules out the joystick merely having
        // ignored the press.
        Assert.Same(f.Reward, PointerEvents.Raycast(new Vector2(x, y))?.GetComponentInParent<RewardPopup>());
    }
}
