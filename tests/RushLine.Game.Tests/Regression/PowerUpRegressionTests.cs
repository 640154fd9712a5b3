/*
 * Runs a shipped level with two power-ups active while the armour template is swapped for a bare
 * object. It then checks that the failure is logged per character and that the rest of both
 * power-ups still takes effect.
 */
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;
using RushLine.Meta;
using RushLine.Tests.Game.Running;

namespace RushLine.Tests.Regression;

/// <summary>A power-up whose worn item cannot follow the skeleton no longer stops the others or the level.</summary>
public class PowerUpRegressionTests
{
    [Fact]
    public void Armour_without_its_bone_syncer_is_logged_and_the_armour_rule_and_the_other_power_ups_still_apply()
    {
        using var f = new ShippedThrowFixture(level: 2);
        PlayerData.Instance.ActivePowerUps = [new Unbreakable(), new SpeedUp()];
        f.Host.Start(MainScene.Name);
        f.RunUntil(State.Announcer);
        var settings = GameSettings.Instance!.UnbreakablePowerUpSettings;
        var shipped = settings.ArmorTemplate;
        // The swap is made after the announcer state is reached and before the wait for the start,
        // so the armour put on in between comes from the bare template.
        settings.ArmorTemplate = SceneObject.CreateTemplate("Bare Armour");
        try
        {
            f.RunUntil(State.WaitForStart);

            var side = f.Root.Allies.Select(a => a.Player).Append(f.Root.CurrentPlayer).ToList();
            var errors = f.Host.Log.Where(l => l.Level == LogLevel.Error && l.Message.Contains("Bare Armour", StringComparison.Ordinal)).ToList();
            // One error is expected for each ally and one for the current player; fewer would mean
            // the first failure stopped the others.
            Assert.Equal(side.Count, errors.Count);
            Assert.All(side, p => Assert.False(p.CanTakeSpeedBonusForEnemy));
            Assert.All(side, p => Assert.Empty(p.ArmorSlot!.Children));
            Assert.All(side, p => Assert.Single(p.BootsSlot!.Children, c => c.SceneObject.GetComponent<SkinElementSyncer>() is not null));
        }
        finally
        {
            // The settings are shared, so the shipped template goes back even when an assertion
            // fails.
            settings.ArmorTemplate = shipped;
        }
    }
}
