using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Tweening;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.Engine.Mathematics;

namespace RushLine.Tests.Game.Running;

/// <summary>The carrier's speed: enemies run into slow him, time restores him, too slow loses the helmet and then his life.</summary>
public class SpeedModelTests
{
    /// <summary>Runs the carrier down-field, one move per frame, until <paramref name="done"/> holds; false after 60 frames.</summary>
    static bool RunForward(RunningFixture f, Player player, Func<bool> done)
    {
        for (int i = 0; i < 60; i++)
        {
            f.Host.Step();
            player.Move(Directions.Forward, 1f);
            if (done()) return true;
        }
        return false;
    }

    [Theory]
    [InlineData(true, -3f)]
    [InlineData(false, 0f)] // a power-up keeps the bonus; the enemy is knocked away all the same
    public void Running_into_an_enemy_knocks_it_away_and_changes_the_bonus(bool takesBonus, float bonusAfter)
    {
        using var f = new RunningFixture(s => s.PlayerSettings.SpeedRestoringPerSecond = 0);
        f.Settings.LevelSettings.HitVfxTemplate = f.HitVfxTemplate;
        var player = f.AddPlayer(Vector3.Zero);
        player.CanTakeSpeedBonusForEnemy = takesBonus;
        var enemy = f.AddEnemy(new Vector3(0, 0, 3));
        f.SetCarrier(player);
        f.Root.Enemies.Add(enemy);

        Assert.True(RunForward(f, player, () => enemy.IsKilled), "the carrier never touched the enemy");

        Assert.Equal(bonusAfter, player.SpeedBonus);
        Assert.False(enemy.SceneObject.ActiveSelf);
        Assert.NotNull(enemy.ragdoll);
        Assert.Empty(f.Root.Enemies);
        var vfx = Assert.Single(RunningFixture.Named("Hit Vfx"));
        Assert.InRange(vfx.Transform.Position.Z, 0.3f, 3f); // where the two met, between them
        Assert.True(Tweens.IsTweening(f.Camera.Transform), "the camera does not shake");
        // Thrown up and backwards: the enemy faced +Z, so the push points up and towards -Z.
        f.Host.Run(3);
        var ragdollHips = enemy.ragdoll!.Bone;
        Assert.True(enemy.ragdoll.IsActive);
        Assert.True(ragdollHips.Position.Y > 1f, "the ragdoll was not thrown up");
        Assert.True(ragdollHips.Position.Z < 3f, "the ragdoll was not thrown backwards");
        f.AssertNoErrors();
    }

    [Fact]
    public void The_bonus_climbs_back_by_the_restoring_rate_with_no_upper_clamp()
    {
        using var f = new RunningFixture(s =>
        {
            s.PlayerSettings.SpeedRestoringPerSecond = 1f;
            s.PlayerSettings.PowerModeActivationPercent = 100f; // keep power mode out of the way
        });
        var player = f.AddPlayer(Vector3.Zero);
        player.AdditionalSpeedRestoring = 0.5f;
        player.SpeedBonus = -2f;
        f.SetCarrier(player);

        f.Host.Run(35); // one second of game time, 1/35 s per frame
        Assert.Equal(-0.5f, player.SpeedBonus, 3);
        f.Host.Run(70);
        Assert.Equal(2.5f, player.SpeedBonus, 3);
        Assert.Equal(12.5f, player.GetSpeed(), 3);
    }

    [Theory]
    // bonus, helmet lost, dead  (base 10, helmet at 6, death at 4)
    [InlineData(-3.5f, false, false)]
    [InlineData(-4.5f, true, false)]
    [InlineData(-7f, true, true)]    // both thresholds at once: the helmet goes first, then he dies
    [InlineData(-20f, true, true)]   // the speed floors at 0
    public void A_slow_carrier_loses_his_helmet_and_then_dies(float bonus, bool helmetLost, bool dead)
    {
        using var f = new RunningFixture(s => s.PlayerSettings.SpeedRestoringPerSecond = 0);
        var player = f.AddPlayer(Vector3.Zero);
        var helmet = player.Helmet!;
        player.SpeedBonus = bonus;
        f.SetCarrier(player);

        f.Host.Run(2);

        Assert.Equal(helmetLost, !helmet.IsAlive());
        Assert.Equal(helmetLost ? 1 : 0, RunningFixture.Named("Loose Helmet").Count);
        Assert.Equal(dead, player.IsKilled);
        Assert.Equal(dead ? State.ReviveScreen : State.Running, f.Root.CurrentState);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_carrier_whose_bonus_is_not_negative_never_dies_even_at_speed_zero()
    {
        using var f = new RunningFixture(s =>
        {
            s.PlayerSettings.SpeedRestoringPerSecond = 0;
            s.PlayerSettings.SpeedToFail = 20; // above the base speed
            s.PlayerSettings.SpeedToLoseHelmet = 20;
        });
        var player = f.AddPlayer(Vector3.Zero);
        f.SetCarrier(player);

        f.Host.Run(10);

        Assert.False(player.IsKilled);
        Assert.True(player.Helmet.IsAlive());
        Assert.Equal(State.Running, f.Root.CurrentState);
    }
}
