using System.Numerics;

namespace RushLine.Tests.Game.Running;

/// <summary>Power mode: reached by speed, a fixed extra speed and a wide view for a few seconds, then back.</summary>
public class PowerModeTests
{
    // Base 10 and threshold x1.5: power mode starts at speed 15; it lasts 2 s at +4.
    static RunningFixture Field() => new(s =>
    {
        s.PlayerSettings.SpeedRestoringPerSecond = 0;
        s.PlayerSettings.PowerModeActivationPercent = 1.5f;
        s.PlayerSettings.PowerModeDuration = 2;
        s.PlayerSettings.PowerModeAdditionalSpeed = 4;
    });

    [Fact]
    public void Reaching_the_threshold_starts_power_mode_with_the_wide_view_and_it_ends_with_the_bonus_reset()
    {
        using var f = Field();
        var player = f.AddPlayer(Vector3.Zero);
        f.SetCarrier(player);
        player.SpeedBonus = 4.9f;
        f.Host.Run(2);
        Assert.False(player.IsInPowerMode);

        player.SpeedBonus = 5f;
        f.Host.Step();
        Assert.True(player.IsInPowerMode);
        Assert.Equal(14f, player.GetSpeed());      // the offset replaces the bonus
        Assert.True(player.PowerModeVfx!.SceneObject.ActiveSelf);
        Assert.False(player.DefaultTrail!.ActiveSelf);
        player.SpeedBonus = -3f;                   // contacts still count, but the speed ignores them
        Assert.Equal(14f, player.GetSpeed());
        f.Host.Run(36);
        Assert.Equal(90f, f.Camera.FieldOfView, 3);

        f.Host.Run(35);                            // past the 2 seconds
        Assert.False(player.IsInPowerMode);
        Assert.Equal(0f, player.SpeedBonus);
        Assert.Equal(10f, player.GetSpeed());
        Assert.False(player.PowerModeVfx.SceneObject.ActiveSelf);
        Assert.True(player.DefaultTrail.ActiveSelf);
        f.Host.Run(36);
        Assert.Equal(75f, f.Camera.FieldOfView, 3);
        f.AssertNoErrors();
    }

    [Fact]
    public void Starting_power_mode_again_replaces_the_offset_and_restarts_the_duration()
    {
        using var f = Field();
        var player = f.AddPlayer(Vector3.Zero);
        f.SetCarrier(player);
        player.StartPowerMode(2f, 4f);
        f.Host.Run(53);                            // 1.5 s in
        player.StartPowerMode(2f, 6f);
        Assert.Equal(16f, player.GetSpeed());

        f.Host.Run(53);                            // 3 s after the first start, 1.5 s after the second
        Assert.True(player.IsInPowerMode);
        Assert.Equal(90f, f.Camera.FieldOfView, 3);
        f.Host.Run(20);
        Assert.False(player.IsInPowerMode);
        f.AssertNoErrors();
    }
}
