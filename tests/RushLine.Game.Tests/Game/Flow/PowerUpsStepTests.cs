using RushLine.Game.Flow;
using RushLine.Game.PowerUps;
using RushLine.Meta;

namespace RushLine.Tests.Game.Flow;

public class PowerUpsStepTests
{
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
        Assert.Equal(["Announcer", "PowerUps", "WaitForStart"], game.States[^3..]);
        Assert.Equal(0, ((CountingPowerUp)PlayerData.Instance.ActivePowerUps[0]).Applied);
    }
}
