/*
 * Checks that faulty settings are reported with the field and the reason, by running the asset
 * store's check without starting a scene.
 */
using RushLine.Engine.Assets;
using RushLine.Game.Flow;

namespace RushLine.Tests.Game.Flow;

public class GameSettingsTests
{
    [Fact]
    public void Missing_templates_and_a_spawn_from_an_unknown_enemy_are_reported_by_field()
    {
        using var game = new FlowFixture();
        // Replaces the valid file the fixture wrote; its levels stay, so their enemy still asks
        // for template 0 from a list that is now empty.
        game.Assets.Write("GameSettings", "GameSettings", """
            "LevelSettings": { "Current": "Fixture Levels", "EnemyTemplates": [] },
            "BackyardSettings": { "Templates": [] }
            """);

        var faults = Resources.Store.CheckAll([typeof(GameSettings), typeof(LevelsSettings), typeof(LevelData)])
            .Where(f => f.File == "GameSettings.json").Select(f => (f.Field, f.Reason)).ToList();

        Assert.Contains(("LevelSettings.PlayerTemplate", "is missing"), faults);
        Assert.Contains(("BackyardSettings.Templates", "needs at least one scenery piece"), faults);
        Assert.Contains(("LevelSettings.EnemyTemplates", "level 'Level 1' spawns Enemies[0] from template 0, but there are only 0 enemy templates"), faults);
    }
}
