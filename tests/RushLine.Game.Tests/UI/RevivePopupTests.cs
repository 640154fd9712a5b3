/*
 * Plays the revive popup in a PopupFixture and checks when its offer ends and which callback
 * fires. Each test shows the popup with an Outcomes content, moves time on with Step or RunFor,
 * then compares the revived and cancelled counts. The countdown test samples the card frame by
 * frame, the tap test goes through the scripted pointer, and the outcome test calls the popup's
 * handlers directly to control their order.
 */
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>The revive card: its five real seconds, and the first outcome ending the offer.</summary>
public class RevivePopupTests
{
    /// <summary>
    /// Counts callbacks instead of noting a flag, so an outcome reported twice shows up as 2. The
    /// lambdas capture this instance, so the counts are read from it after the popup has run.
    /// </summary>
    sealed class Outcomes
    {
        public int Revived, Canceled;

        public RevivePopupContent Content() => new() { ReviveCallback = () => Revived++, CanceledCallback = () => Canceled++ };
    }

    [Fact]
    public void The_card_counts_five_to_one_and_turns_the_offer_down_when_the_time_is_up()
    {
        using var f = new PopupFixture();
        var outcomes = new Outcomes();
        var popup = f.Revive;
        // Slow motion must not slow the countdown.
        RushLine.Engine.Core.Time.TimeScale = 0.25f;
        popup.Show(outcomes.Content());
        // TimeScale is static and goes back to 1 before the first Step, so slow motion is in force
        // only while Show runs.
        RushLine.Engine.Core.Time.TimeScale = 1f;

        var shown = new List<string> { popup.secondsCounter.Text };
        int zeroFrame = -1, hiddenFrame = -1;
        // The cap of 245 frames makes a countdown that never ends fail the asserts below instead
        // of looping forever.
        for (int frame = 0; frame < 35 * 7 && outcomes.Canceled == 0; frame++)
        {
            f.Host.Step();
            // Only a changed text is added, so the list holds each number once however many frames
            // it stays up.
            if (shown[^1] != popup.secondsCounter.Text) shown.Add(popup.secondsCounter.Text);
            if (popup.secondsCounter.Text == "0" && zeroFrame < 0) zeroFrame = frame;
            if (!popup.Button.ActiveSelf && hiddenFrame < 0) hiddenFrame = frame;
        }

        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        Assert.Equal(zeroFrame + 1, hiddenFrame);
        Assert.Equal(1f, popup.progress.FillAmount);
        Assert.Equal((0, 1), (outcomes.Revived, outcomes.Canceled));
        f.RunFor(1f);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, "4")]
    [InlineData(2.5f, "3")]
    // The click lands a few frames after the finger goes down, here at about 4.9 s.
    [InlineData(4.78f, "1")]
    public void Tapping_revive_stops_the_countdown_for_good(float tapAt, string seconds)
    {
        using var f = new PopupFixture();
        var outcomes = new Outcomes();
        f.Revive.Show(outcomes.Content());
        f.RunFor(tapAt);

        // No rewarded video is loaded here: the card stays, stopped, to be tapped again or declined.
        f.Host.TapWhenShown(RevivePopupBuilder.ReviveCaption, 1);
        // TapWhenShown only scripts the tap; these three frames lift, press and lift again, and
        // the last one clicks. The fill must be read after them.
        f.Host.Run(3);
        float fill = f.Revive.progress.FillAmount;
        // Even after the earliest tap, 1 s + 4 s passes the five seconds, so a countdown still
        // running would have cancelled by now.
        f.RunFor(4f);

        Assert.Equal(seconds, f.Revive.secondsCounter.Text);
        Assert.Equal(fill, f.Revive.progress.FillAmount);
        Assert.True(f.Revive.IsShown);
        Assert.True(f.Revive.Button.ActiveSelf);
        Assert.Equal((0, 0), (outcomes.Revived, outcomes.Canceled));
        Assert.True(ScreenTaps.Shows(RevivePopupBuilder.ReviveCaption));

        f.Host.TapWhenShown(RevivePopupBuilder.DeclineCaption);
        f.RunFor(1f);
        Assert.Equal((0, 1), (outcomes.Revived, outcomes.Canceled));
        Assert.False(f.Revive.SceneObject.ActiveSelf);
    }

    /// <summary>R: the revive video's reward arrives, N: "No thanks" is tapped, T: the countdown runs out, W: a second passes.</summary>
    [Theory]
    [InlineData("R N R W", 1, 0)]
    [InlineData("N R N W", 0, 1)]
    [InlineData("N N W", 0, 1)]
    [InlineData("T R N W", 0, 1)]
    [InlineData("R R T", 1, 0)]
    public void The_first_outcome_ends_the_offer_and_later_ones_are_ignored(string steps, int revived, int canceled)
    {
        using var f = new PopupFixture();
        var outcomes = new Outcomes();
        f.Revive.Show(outcomes.Content());
        f.RunFor(0.5f);
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "R": f.Revive.OnRewarded(); break;
                case "N": f.Revive.OnSkipClick(); break;
                case "T": f.RunFor(6f); break;
                case "W": f.RunFor(1f); break;
            }
        }
        // Longer than the whole countdown: in "N N W" only 1.5 s have gone by, and a timer left
        // running would cancel a second time here.
        f.RunFor(6f);

        Assert.Equal((revived, canceled), (outcomes.Revived, outcomes.Canceled));
        Assert.True(f.Revive.IsDecided);
        Assert.False(f.Revive.SceneObject.ActiveSelf);
    }
}
