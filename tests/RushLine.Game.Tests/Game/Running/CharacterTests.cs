/*
 * Checks how a character walks and stops, how a team's materials are spread over the body, when a
 * teammate is in pass range, and how the joystick drives the carrier. Each test builds its own
 * RunningFixture and adds only the characters it needs. Where movement or range is tested, the
 * host is stepped once before the first check, so the new objects have lived through a frame.
 * Move, SetTeam and the pass table calls act at once and are checked without a further step, while
 * range and steering are worked out as the host runs.
 */
using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;
using RushLine.Game.Flow;
using RushLine.Game.Running;

namespace RushLine.Tests.Game.Running;

/// <summary>The one way a character walks, and an enemy dressed in a team's kit.</summary>
public class CharacterTests
{
    [Fact]
    public void A_zero_direction_faces_down_field_and_still_walks_at_full_speed()
    {
        using var f = new RunningFixture(s => s.RunningEnemySettings.MoveSpeed = 7);
        var enemy = f.AddEnemy(Vector3.Zero);
        // Turned away first, so that the identity rotation below can only come from Move.
        enemy.Transform.Rotation = Rotations.AngleAxis(120, Directions.Up);
        f.Host.Step();

        enemy.Move(Vector3.Zero, 2f);

        Assert.Equal(Quaternion.Identity, enemy.Transform.Rotation);
        Assert.Equal(0f, enemy.Position.X, 4);
        // One call covers one frame of 1/35 s: speed 7 times the factor 2 gives 14 units a second,
        // or 0.4 along +Z.
        Assert.Equal(7f * 2f / 35f, enemy.Position.Z, 4);
        Assert.True(enemy.Animator.GetBool("Run"));

        enemy.StopMove();
        Assert.False(enemy.Animator.GetBool("Run"));
    }

    [Fact]
    public void A_killed_character_ignores_moves()
    {
        using var f = new RunningFixture();
        var enemy = f.AddEnemy(Vector3.Zero);
        f.Host.Step();
        enemy.IsKilled = true;

        // This direction and speed would move a living character, so only IsKilled holds him; the
        // run animation must not start either.
        enemy.Move(Directions.Right, 1f);

        Assert.Equal(Vector3.Zero, enemy.Position);
        Assert.False(enemy.Animator.GetBool("Run"));
    }

    [Theory]
    [InlineData(false, "Boots", "Pants", "Top", "Team Helmet")]
    [InlineData(true, "Pants", "Top", "Boots", "Body Helmet")] // the heavy model orders its slots differently and keeps its helmet
    public void Team_colours_go_to_the_kit_slots_of_the_model(bool isTank, string slot0, string slot1, string slot2, string helmet)
    {
        using var f = new RunningFixture();
        var enemy = f.AddEnemy(Vector3.Zero);
        var coloring = enemy.SceneObject.AddComponent<EnemyColoring>();
        coloring.renderer = enemy.SkinRenderer;
        coloring.helmet = enemy.Helmet!.GetComponent<MeshRenderer>();
        coloring.isTank = isTank;
        // The materials differ only by name, and the names are what the checks compare to tell
        // which one landed in which slot.
        var team = new Team
        {
            Boots = new Material("Boots", Color.White), Pants = new Material("Pants", Color.White),
            Top = new Material("Top", Color.White), Helmet = new Material("Team Helmet", Color.White),
        };

        coloring.SetTeam(team);

        // Every part of the body draws with the same slots.
        foreach (var part in enemy.GetComponentsInChildren<MeshRenderer>().Where(r => r != coloring.helmet))
            Assert.Equal([slot0, slot1, slot2, "Body 3", "Body 4", "Body 5"], part.Materials.Select(m => m.Name));
        // The helmet has its own renderer and is left out of the loop above: a normal enemy takes
        // the team's, the heavy one keeps "Body Helmet".
        Assert.Equal(helmet, coloring.helmet!.Materials[0].Name);
    }

    [Theory]
    [InlineData(15f, true)]     // the pass radius itself
    [InlineData(15.01f, false)]
    public void A_teammate_is_in_pass_range_within_the_radius_of_the_carrier(float distance, bool inRange)
    {
        using var f = new RunningFixture();
        var carrier = f.AddPlayer(Vector3.Zero, enabled: false);
        var ally = f.AddAlly(new Vector3(0, 0, distance));
        f.SetCarrier(carrier);

        // The range flag is refreshed during a frame, so it is read only after this step. The
        // limit is inclusive: 15 is in range, 15.01 is not.
        f.Host.Step();

        Assert.Equal(inRange, ally.IsInRangeOfPass);
        Assert.True(ally.Player.Animator.GetBool("Ally"));
        ally.TogglePassTable(true);
        Assert.True(ally.PassTable.ActiveSelf);
        // Removing the ally has to undo both marks by itself, the open pass table and the "Ally"
        // animation flag.
        ally.RemoveAlly();
        Assert.False(ally.PassTable.ActiveSelf);
        Assert.False(ally.Player.Animator.GetBool("Ally"));
    }

    [Fact]
    public void The_carrier_keeps_running_the_last_joystick_direction_after_release()
    {
        using var f = new RunningFixture(s => s.PlayerSettings.PowerModeActivationPercent = 100f);
        var steering = f.AddJoystickSteering();
        var carrier = f.AddPlayer(Vector3.Zero, enabled: false);
        f.SetCarrier(carrier);
        f.Host.Step();
        steering.Player = carrier;
        Assert.Null(steering.direction);
        f.Host.Run(3);
        Assert.Equal(Vector3.Zero, carrier.Position); // no direction yet: he stands

        int frame = f.Host.Frame;
        f.Host.Input.Drag(frame, frame + 4, new Vector2(270, 300), new Vector2(470, 300)); // to the right of the screen
        // The drag ends four frames in, so the finger is already up when these ten frames are over
        // and the next ten run without input.
        f.Host.Run(10);

        Assert.NotNull(steering.direction);
        Assert.True(steering.direction!.Value.X > 0.9f);
        var before = carrier.Position;
        f.Host.Run(10);                                // released: still running right (+X)
        Assert.True(carrier.Position.X > before.X + 2f, $"stopped at {carrier.Position}");
        // An unchanged Z shows that he keeps the exact direction and does not drift back towards
        // down-field.
        Assert.Equal(before.Z, carrier.Position.Z, 3);

        steering.Player = null;
        float x = carrier.Position.X;
        f.Host.Run(3);
        // Compared without a tolerance: once the steering has no player, the kept direction must
        // not move him at all.
        Assert.Equal(x, carrier.Position.X);
    }
}
