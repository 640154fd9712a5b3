using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Game.Qte;
using RushLine.Game.Running;

namespace RushLine.Tests.Game.Running;

/// <summary>What an enemy decides each frame: notice the carrier, aim ahead of him, head for him, dive from behind, offer a quick-time event.</summary>
public class EnemyDecisionTests
{
    [Fact]
    public void An_enemy_notices_the_carrier_once_he_is_within_its_trigger_range()
    {
        using var f = new RunningFixture();
        var player = f.AddPlayer(Vector3.Zero, enabled: false);
        var enemy = f.AddEnemy(new Vector3(0, 0, 25));
        enemy.TriggerRange = 20;
        var noticed = new List<Enemy>();
        f.Host.Step();

        enemy.StartLookingForPlayer(player, noticed.Add);
        f.Host.Run(3);
        Assert.Empty(noticed);

        player.Transform.Position = new Vector3(0, 0, 5); // exactly 20 away
        f.Host.Run(3);
        Assert.Equal([enemy], noticed);                   // once, then the looking ends
        f.AssertNoErrors();
    }

    [Fact]
    public void An_enemy_in_front_aims_ahead_of_the_carrier_until_near_that_point_then_heads_straight_for_him()
    {
        using var f = new RunningFixture(s =>
        {
            s.RunningEnemySettings.InterceptDistance = 4;
            s.RunningEnemySettings.InterceptRadius = 3;
        });
        var player = f.AddPlayer(Vector3.Zero, enabled: false);
        var enemy = f.AddEnemy(new Vector3(10, 0, 10));
        f.Host.Step();

        enemy.StartRunningToPlayer(player);
        // The aim point is 4 ahead of the carrier: (0, 0, 4), not the carrier at the origin.
        AssertFacing(enemy, new Vector3(0, 0, 4) - new Vector3(10, 0, 10));

        f.Host.RunUntil(() => Vector3.Distance(enemy.Position, new Vector3(0, 0, 4)) <= 3f, 60);
        f.Host.Step();
        AssertFacing(enemy, player.Position - enemy.Position);

        // Once the radius has been reached it keeps heading for him, even when he turns away.
        player.Transform.Rotation = Rotations.LookRotation(-Directions.Right, Directions.Up);
        f.Host.Step();
        AssertFacing(enemy, player.Position - enemy.Position);
        f.AssertNoErrors();
    }

    [Fact]
    public void An_enemy_behind_but_out_of_diving_reach_heads_straight_for_the_carrier()
    {
        using var f = new RunningFixture(s => s.RunningEnemySettings.JumpFromBackDistance = 2);
        var player = f.AddPlayer(Vector3.Zero, enabled: false);
        var enemy = f.AddEnemy(new Vector3(3, 0, -6));
        f.Host.Step();

        enemy.StartRunningToPlayer(player);

        AssertFacing(enemy, -enemy.Position);
        Assert.False(enemy.IsKilled);
    }

    [Fact]
    public void An_enemy_close_behind_dives_at_the_carrier_along_the_jump_curve()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 2, 2));
        using var f = new RunningFixture(s =>
        {
            s.RunningEnemySettings.JumpFromBackDistance = 2;
            s.RunningEnemySettings.JumpTime = 0.25f;
            s.RunningEnemySettings.JumpSpeedByProgress = curve;
            s.RunningEnemySettings.JumpTargetOffset = new Vector3(1, 0, 0.5f); // carrier's axes
        });
        var player = f.AddPlayer(new Vector3(0, 0, 0), enabled: false);
        player.Transform.Rotation = Rotations.LookRotation(Directions.Right, Directions.Up); // facing +X
        var enemy = f.AddEnemy(new Vector3(-1.5f, 0, 0.5f));                             // behind him
        f.Host.Step();
        var start = enemy.Transform.Position;
        // The offset turned into world axes: his right is -Z, his forward +X.
        var target = new Vector3(0.5f, 0, -1);

        enemy.StartRunningToPlayer(player);

        Assert.True(enemy.IsKilled);
        Assert.False(enemy.Controller.Enabled);
        float t = 1f / 35f;                        // the first step of the dive runs at once
        for (int frame = 0; frame < 12; frame++)
        {
            float k = Math.Clamp(curve.Evaluate(t / 0.25f), 0f, 1f);
            var expected = start + (target - start) * k;
            Assert.True(Vector3.Distance(expected, enemy.Transform.Position) < 1e-4f, $"frame {frame}: {enemy.Transform.Position} instead of {expected}");
            if (t >= 0.25f) break;
            f.Host.Step();
            t += 1f / 35f;
        }
        f.Host.Run(5);
        Assert.True(Vector3.Distance(target, enemy.Transform.Position) < 1e-4f);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_dived_enemy_stays_where_it_landed_when_a_chase_restarts()
    {
        using var f = new RunningFixture(s => s.RunningEnemySettings.JumpFromBackDistance = 2);
        var player = f.AddPlayer(Vector3.Zero, enabled: false);
        var enemy = f.AddEnemy(new Vector3(0, 0, -1.5f), QteType.Tackle);
        var offers = 0;
        enemy.StartQteAvailable += (_, _) => offers++;
        f.Host.Step();
        enemy.StartRunningToPlayer(player);
        f.Host.Run(15);
        Assert.True(enemy.IsKilled);
        var landed = enemy.Transform.Position;

        // The running state restarts every chase after a pass: the new carrier passes the dived enemy.
        var receiver = f.AddPlayer(landed + new Vector3(0, 0, 7), enabled: false);
        enemy.StartRunningToPlayer(receiver);
        f.Host.Run(3);
        receiver.Transform.Position = landed + new Vector3(0, 0, 1);
        f.Host.Run(10);

        Assert.Equal(landed, enemy.Transform.Position);
        Assert.Equal(0, offers);
        f.AssertNoErrors();
    }

    /// <summary>Marks a threshold half-angle taken from the enemy's own direction (6, 8): an enemy exactly on it.</summary>
    const float OnTheAngle = -1f;

    [Theory]
    // enemy x, z, max half-angle, type, offers
    [InlineData(0f, 10f, 45f, QteType.Tackle, true)]       // exactly at Distance: inside
    [InlineData(0f, 5f, 45f, QteType.Tackle, false)]       // exactly at MinDistance: outside
    [InlineData(0f, 5.01f, 45f, QteType.Tackle, true)]
    [InlineData(0f, 10.01f, 45f, QteType.Tackle, false)]
    [InlineData(6f, 8f, OnTheAngle, QteType.Tackle, true)] // 90 x 0.6 = 54 degrees off his facing, the limit itself
    [InlineData(6f, 8f, 50f, QteType.Tackle, false)]
    [InlineData(-6f, 8f, 55f, QteType.Tackle, true)]       // either side
    [InlineData(0f, -8f, 45f, QteType.Tackle, false)]      // behind him
    [InlineData(0f, 8f, 45f, QteType.BigBoss, true)]
    [InlineData(0f, 8f, 45f, QteType.Empty, false)]        // never offers
    public void An_enemy_in_front_offers_a_quick_time_event_inside_its_window(float x, float z, float maxHalfAngle, QteType type, bool offers)
    {
        using var f = new RunningFixture(s =>
        {
            float angle = maxHalfAngle == OnTheAngle ? MathF.Abs(Vector3.Normalize(new Vector3(6, 0, 8)).X) * 90f : maxHalfAngle;
            s.TackleQteActivatorSettings.MaxHalfAngle = angle;
            s.BossQteActivatorSettings.MaxHalfAngle = angle;
            s.RunningEnemySettings.MoveSpeed = 0; // stays where it is
        });
        var player = f.AddPlayer(Vector3.Zero, enabled: false);
        var enemy = f.AddEnemy(new Vector3(x, 0, z), type);
        var received = new List<(Enemy, QteType)>();
        enemy.StartQteAvailable += (sender, kind) => received.Add((sender, kind));
        f.Host.Step();

        enemy.StartRunningToPlayer(player);
        f.Host.Run(3);

        // At most once per level: it stands still in the window for three more frames, and the offer is used up.
        Assert.Equal(offers ? 1 : 0, received.Count);
        if (offers) Assert.Equal((enemy, type), received[0]);
        Assert.Equal(offers || type == QteType.Empty, enemy.QteActivator is null);
        f.AssertNoErrors();
    }

    static void AssertFacing(Enemy enemy, Vector3 direction)
    {
        var expected = Vector3.Normalize(direction with { Y = 0 });
        var forward = enemy.Transform.Forward;
        Assert.True(Vector3.Dot(expected, forward) > 0.9999f, $"faces {forward}, expected {expected}");
    }
}
