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
        enemy.Transform.Rotation = Rotations.AngleAxis(120, Vector3.UnitY);
        f.Host.Step();

        enemy.Move(Vector3.Zero, 2f);

        Assert.Equal(Quaternion.Identity, enemy.Transform.Rotation);
        Assert.Equal(0f, enemy.Position.X, 4);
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

        enemy.Move(Vector3.UnitX, 1f);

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
        var team = new Team
        {
            Boots = new Material("Boots", Color.White), Pants = new Material("Pants", Color.White),
            Top = new Material("Top", Color.White), Helmet = new Material("Team Helmet", Color.White),
        };

        coloring.SetTeam(team);

        // Every part of the body draws with the same slots.
        foreach (var part in enemy.GetComponentsInChildren<MeshRenderer>().Where(r => r != coloring.helmet))
            Assert.Equal([slot0, slot1, slot2, "Body 3", "Body 4", "Body 5"], part.Materials.Select(m => m.Name));
        Assert.Equal(helmet, coloring.helmet!.Materials[0].Name);
    }
}
