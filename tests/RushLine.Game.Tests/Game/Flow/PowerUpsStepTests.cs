/*
 * Follows the power-ups step between the announcer and the start prompt, with power-ups kept from
 * before, with the roulette skipped, played or broken. The saved level is compared with
 * minRouletteLevel, so 0 lets the step work and 1 makes it pass straight through.
 * PlayerData.ActivePowerUps carries the winnings from the step into the run, where the holder
 * shows them. Tests that install scripted adverts reset AdsManager in a finally block, because it
 * is static and would carry its handlers into later tests.
 */
using Module.MarketingSDK;
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;
using RushLine.Meta;
using RushLine.Tests.Marketing;
using RushLine.Tests.UI;

namespace RushLine.Tests.Game.Flow;

public class PowerUpsStepTests
{
    /// <summary>
    /// Counts its Apply calls, so a test can tell a power-up applied once from one skipped or
    /// applied twice.
    /// </summary>
    sealed class CountingPowerUp : PowerUp
    {
        public int Applied;

        public override void Apply() => Applied++;
    }

    [Fact]
    public void Power_ups_kept_from_an_earlier_attempt_are_applied_again_and_serve_once_more()
    {
        using var game = new FlowFixture(minRouletteLevel: 0);
        var kept = new CountingPowerUp();
        PlayerData.Instance.ActivePowerUps = [kept];
        game.Start();

        game.RunUntil(State.WaitForStart);
        Assert.Equal(1, kept.Applied);
        game.DragJoystickUp();
        game.RunUntil(State.Running);

        Assert.Equal([kept], game.Root.Holder.Shown);
        // The list is emptied once the run has started, so a kept power-up serves this attempt and
        // no further one.
        Assert.Empty(PlayerData.Instance.ActivePowerUps!);
    }

    [Fact]
    public void Below_the_roulettes_level_the_step_passes_in_the_same_frame()
    {
        using var game = new FlowFixture(minRouletteLevel: 1);
        PlayerData.Instance.ActivePowerUps = [new CountingPowerUp()];
        game.Start();
        game.RunUntil(State.Announcer);

        // The frame that ends the announcer goes through the power-ups step to the start prompt.
        Assert.True(game.Host.RunUntil(() => game.Root.CurrentState != State.Announcer, 100));
        Assert.Equal(State.WaitForStart, game.Root.CurrentState);
        // The step begins and ends within one frame, so CurrentState never shows it between
        // frames; only the recorded history proves it was entered.
        Assert.Equal(["Announcer", "PowerUps", "WaitForStart"], game.States[^3..]);
        // Skipping the step neither applies the kept power-up nor drops it: an emptied list would
        // make the index throw.
        Assert.Equal(0, ((CountingPowerUp)PlayerData.Instance.ActivePowerUps[0]).Applied);
    }

    /// <summary>The roulette's three ways out, tapped on screen: what is won is applied, kept for the next attempt and shown in the row.</summary>
    [Theory]
    [InlineData("No thanks", 0)]
    [InlineData("SPIN|No thanks", 1)]
    [InlineData("SPIN|GET IT ALL", 3)]
    public void The_roulette_hands_its_winnings_to_the_run_and_the_run_starts(string taps, int won)
    {
        using var game = new FlowFixture(minRouletteLevel: 0);
        var ads = ScriptedAds.Install();
        try
        {
            ads.PlayOnShow = ScriptedAds.Outcome.Watched;
            // Each closed video is replaced, so GET IT ALL has one to show after SPIN has used the
            // first.
            AdsManager.OnAdHided += (_, type) => ads.Ready.Add(type);
            game.Start();
            // Captions are tapped in order, each once it appears. The limit of 35 * 20 frames is
            // twenty seconds, long enough for the carousel to stop before the next button shows.
            foreach (var caption in taps.Split('|')) game.Host.TapWhenShown(caption, 35 * 20);
            game.RunUntil(State.WaitForStart);

            Assert.Equal(won, PlayerData.Instance.ActivePowerUps!.Count);
            Assert.Single(game.States, "PowerUps");
            game.DragJoystickUp();
            game.RunUntil(State.Running);
            Assert.Equal(won, game.Root.Holder.Shown.Count);
        }
        finally
        {
            AdsManager.Reset();
        }
    }

    [Fact]
    public void A_roulette_that_cannot_be_shown_is_logged_and_the_run_starts_without_power_ups()
    {
        using var game = new FlowFixture(minRouletteLevel: 0);
        ScriptedAds.Install();
        try
        {
            game.Start();
            game.RunUntil(State.PowerUps);
            // The template is removed after the step is entered but before the roulette builds its
            // cards. The failure must end the step with an empty list instead of leaving the game
            // stuck there.
            game.Root.PowerUpPopup.elementTemplate = null!;
            game.RunUntil(State.WaitForStart);

            Assert.Empty(PlayerData.Instance.ActivePowerUps!);
            Assert.Contains(game.Host.LogMessages, m => m.Contains("roulette could not be shown", StringComparison.Ordinal));
        }
        finally
        {
            AdsManager.Reset();
        }
    }
}
