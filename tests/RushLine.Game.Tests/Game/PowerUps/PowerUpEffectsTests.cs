/*
 * Plays each power-up in the shipped scene and measures its effect on players, enemies, ball and
 * heads-up row. StartWith stores the power-ups before the scene starts and stops at the start
 * prompt, by which time they have been applied. Tests of worn items and start values look there;
 * the others go on with StartRunning, or with ThrowAt for a whole throw. Expected numbers come
 * mostly from GameSettings, so tuning the settings does not break them.
 */
using System.Numerics;
using RushLine.Content.Scenes;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.Tests.Game.Running;

namespace RushLine.Tests.Game.PowerUps;

/// <summary>Each power-up in the shipped gameplay scene, given to the level as one kept from an earlier attempt.</summary>
public class PowerUpEffectsTests
{
    /// <summary>The shipped scene at the third level with <paramref name="powerUps"/> at work, waiting for the first touch.</summary>
    static ShippedThrowFixture StartWith(params PowerUp[] powerUps)
    {
        var f = new ShippedThrowFixture(level: 2);
        // Must follow the fixture and precede Host.Start, since the list is read while the scene
        // runs up to the prompt.
        PlayerData.Instance.ActivePowerUps = [.. powerUps];
        f.Host.Start(MainScene.Name);
        f.RunUntil(State.WaitForStart);
        return f;
    }

    static List<Player> Side(GameRoot root) => [.. root.Allies.Select(a => a.Player), root.CurrentPlayer];

    static void AssertWears(Player player, Transform? slot, string item)
    {
        // Single requires exactly one item of that kind in the slot, so a missing or doubled piece
        // fails. The prefix match allows for a longer instance name.
        var worn = slot!.Children.Select(c => c.SceneObject).Single(o => o.Name.StartsWith(item, StringComparison.Ordinal));
        // An item without bones would hang in the slot without following the body's animation.
        Assert.NotEmpty(worn.GetComponent<SkinElementSyncer>()!.Bones);
    }

    [Fact]
    public void Speed_boots_go_on_every_body_of_the_side_and_the_speed_comes_back_faster()
    {
        using var f = StartWith(new SpeedUp());
        var s = GameSettings.Instance!;
        // Without team mates the loop would check the carrier alone.
        Assert.True(f.Root.Allies.Count > 0);
        foreach (var player in Side(f.Root))
        {
            AssertWears(player, player.BootsSlot, "Boots");
            Assert.Equal(s.SpeedUpSettings.AdditionalRestoringSpeed, player.AdditionalSpeedRestoring);
        }
        StartRunning(f);
        var carrier = f.Root.CurrentPlayer;
        // A bonus well below zero leaves room to recover, so one frame's gain is not cut off at
        // the top. Dividing that gain by the frame time gives the rate per second.
        carrier.SpeedBonus = -2f;
        f.Host.Step();
        float perSecond = (carrier.SpeedBonus + 2f) / Time.DeltaTime;
        Assert.Equal(s.PlayerSettings.SpeedRestoringPerSecond + s.SpeedUpSettings.AdditionalRestoringSpeed, perSecond, 2);
    }

    [Fact]
    public void The_power_start_replaces_the_start_speed_and_lowers_the_power_mode_speed()
    {
        using var f = StartWith(new ForceUp());
        var s = GameSettings.Instance!;
        foreach (var player in Side(f.Root))
        {
            Assert.Equal(s.ForceUpSettings.AdditionalStartSpeed, player.SpeedBonus);
            // The extra is added to the normal threshold, so a negative setting is what lowers it.
            Assert.Equal(s.PlayerSettings.BaseMoveSpeed * s.PlayerSettings.PowerModeActivationPercent + s.ForceUpSettings.AdditionalSpeedToFavor,
                player.GetSpeedToFavor());
        }
        Assert.Equal(s.PlayerSettings.BaseMoveSpeed + s.ForceUpSettings.AdditionalStartSpeed, f.Root.CurrentPlayer.GetSpeed());
    }

    [Fact]
    public void The_power_start_opens_the_run_faster_but_short_of_power_mode()
    {
        // A head start at or over the lowered threshold put the carrier in power mode at once, and every few
        // seconds after: with armour and boots no level was lost any more.
        using var f = StartWith(new ForceUp());
        StartRunning(f);
        // A few frames let the running code decide on power mode before the carrier is checked.
        f.Host.Run(3);
        var carrier = f.Root.CurrentPlayer;
        Assert.False(carrier.IsInPowerMode);
        Assert.True(carrier.GetSpeed() > GameSettings.Instance!.PlayerSettings.BaseMoveSpeed);
        Assert.True(carrier.GetSpeed() < carrier.GetSpeedToFavor());
    }

    [Fact]
    public void Armour_goes_on_every_body_and_enemies_run_into_no_longer_slow_the_carrier()
    {
        using var f = StartWith(new Unbreakable());
        foreach (var player in Side(f.Root))
        {
            AssertWears(player, player.ArmorSlot, "Armor");
            Assert.False(player.CanTakeSpeedBonusForEnemy);
        }
    }

    [Theory]
    // The same tap on the gauge: the fireball's zones are added to the zone it picks.
    [InlineData(false, 25)]
    [InlineData(true, 33)]
    public void The_power_ball_burns_in_the_hand_and_lands_the_throw_further(bool fireball, int zone)
    {
        using var f = fireball ? StartWith(new FireballUp()) : StartWith();
        // Read at the prompt, before the throw: the trail must already burn and its explosion have
        // appeared once.
        var ball = f.Root.CurrentBall;
        Assert.Equal(fireball, ball.FireBallTrail!.ActiveSelf);
        Assert.Equal(fireball ? 1 : 0, SceneManager.PlayingRoots().Count(o => o.Name.StartsWith("ExplosionVfx", StringComparison.Ordinal)));

        // Both cases throw at the same 35 degrees, so the gap between zones 25 and 33 is the
        // fireball's doing.
        ThrowAt(f, 35f);

        Assert.Equal(zone, f.ZoneIndexOf(SceneManager.FindFirst<Ball>()!.FirstHit));
    }

    /// <summary>A short drag from the start prompt: the run starts.</summary>
    static void StartRunning(ShippedThrowFixture f)
    {
        var start = new Vector2(270, 250);
        // The touch is scripted ahead by frame number: down now, 60 pixels along two frames later,
        // up after four. It must be queued before the frames run.
        f.Host.Input.Press(f.Host.Frame, start).Move(f.Host.Frame + 2, start + new Vector2(0, 60)).Release(f.Host.Frame + 4);
        f.RunUntil(State.Running);
    }

    /// <summary>Runs from the start prompt to the throw line and throws with the arrow held at <paramref name="degrees"/>.</summary>
    static void ThrowAt(ShippedThrowFixture f, float degrees)
    {
        StartRunning(f);
        f.Host.Run(5);
        // Clears the way so that the throw depends only on the angle: killed enemies cannot
        // tackle, and team mates moved 200 units back cannot take the ball.
        foreach (var enemy in f.Root.Enemies) enemy.IsKilled = true;
        foreach (var ally in f.Root.Allies) ally.Player.Transform.Position += new Vector3(0, 0, -200);
        // Two units short of the line, so the carrier crosses it by running and the normal change
        // to throwing takes place.
        f.Root.CurrentPlayer.Transform.Position = new Vector3(0, 0, f.Throwing.ZonePosition - 2f);
        f.RunUntil(State.BallThrowing, 35 * 5);
        f.HoldArrowAt(degrees);
        f.Tap();
        f.RunUntil(State.EndGame, 35 * 12);
    }

    [Fact]
    public void The_freeze_slows_every_enemy_and_frosts_the_field()
    {
        using var f = StartWith(new FreezeUp());
        var s = GameSettings.Instance!.FreezeUpSettings;
        // The loop below would pass on an empty list, so enemies must be present.
        Assert.NotEmpty(f.Root.Enemies);
        foreach (var enemy in f.Root.Enemies) Assert.Equal(s.AdditionalSpeed, enemy.SpeedBonus);
        Assert.True(f.Root.FieldFreezeEffect.ActiveSelf);
        // The frost fades in to its own opacity over the freeze time.
        var frost = f.Root.FieldFreezeEffect.GetComponent<RushLine.Engine.Rendering.MeshRenderer>()!.Materials[0];
        Assert.True(frost.Color.A < 0.35f);
        // Frames for the whole fade at 35 a second, rounded up, plus two to spare: a time of 1
        // second gives 37.
        f.Host.Run((int)MathF.Ceiling(s.FieldFreezeTime * 35f) + 2);
        Assert.Equal(0.35f, frost.Color.A, 3);
        Assert.Equal(f.Root.Enemies.Count, SceneManager.PlayingRoots().Count(o => o.Name.StartsWith("FreezeVfx", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_row_shows_the_icons_of_the_power_ups_at_work_once_the_run_starts()
    {
        using var f = StartWith(new SpeedUp(), new FireballUp());
        StartRunning(f);

        // Hidden children are left out, and the order has to match the order in which the
        // power-ups were given.
        var icons = f.Root.Holder.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<RushLine.Engine.UI.Image>()!.Sprite).ToList();
        var s = GameSettings.Instance!;
        Assert.Equal([s.SpeedUpSettings.IconSmall, s.FireballUpSettings.IconSmall], icons);
    }
}
