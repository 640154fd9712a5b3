/*
 * Checks whom a power-up reaches, with the team lists changed by hand at the start prompt. PowerUp
 * instances made here find the running game by themselves, so a FlowFixture must have reached the
 * prompt first.
 */
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;
using RushLine.Tests.Game.Flow;

namespace RushLine.Tests.Game.PowerUps;

/// <summary>Who a power-up reaches: the player's side for the worn kinds, the enemies for the freeze.</summary>
public class PowerUpSideTests
{
    [Fact]
    public void The_side_is_every_team_mate_then_the_carrier_and_the_carrier_alone_once_they_are_gone()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);
        var root = game.Root;
        Assert.Equal([.. root.Allies.Select(a => a.Player), root.CurrentPlayer], new PowerUp().GetPlayers());

        root.Allies.Clear();
        // With no team mates the list shrinks to the carrier instead of becoming empty.
        Assert.Equal([root.CurrentPlayer], new PowerUp().GetPlayers());
    }

    [Fact]
    public void The_freeze_with_no_enemy_left_changes_nothing_and_shows_no_frost()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.WaitForStart);
        // Emptied before Apply, which must then leave the field effect off as well.
        game.Root.Enemies.Clear();

        new FreezeUp().Apply();

        Assert.False(game.Root.FieldFreezeEffect.ActiveSelf);
    }
}
