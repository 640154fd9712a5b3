/*
 * Checks how the saved level counter turns into a label, a list index, a row of backyard pieces
 * and a built field with dressed players. Each test creates a FlowFixture first and writes
 * PlayerData before game.Start(), because the level is built from the saved values. Running to
 * State.Announcer then gives a finished level to inspect, while the pure counter sums need only
 * the fixture's level list.
 */
using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Meta;

namespace RushLine.Tests.Game.Flow;

public class LevelBuilderTests
{
    [Theory]
    // Counted from 1 and on across loops of the list, whatever its length.
    [InlineData(0, "LEVEL 1")]
    [InlineData(23, "LEVEL 24")]
    public void The_level_label_counts_from_one(int counter, string expected)
    {
        using var game = new FlowFixture(levelCount: 5);
        PlayerData.Instance.CurrentLevel = counter;
        game.Start();
        game.RunUntil(State.Announcer);

        Assert.Equal(expected, game.LevelLabel.Text);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 4, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(12, 2, 2)]
    public void A_level_counter_maps_onto_the_level_list(int counter, int index, int loop)
    {
        using var game = new FlowFixture(levelCount: 5);

        // With five levels the index is the remainder and the loop the quotient: 12 gives 12 % 5 =
        // 2 and 12 / 5 = 2, named "Level 3".
        Assert.Equal(index, LevelBuilder.GetNormalizedLevelId(counter));
        Assert.Equal(loop, LevelBuilder.GetLevelLoop(counter));
        Assert.Equal($"Level {index + 1}", LevelBuilder.GetLevelName(counter));
    }

    [Fact]
    public void The_backyard_takes_its_pieces_round_from_the_saved_level()
    {
        using var game = new FlowFixture(levelCount: 5);
        PlayerData.Instance.CurrentLevel = 4;
        game.Start();
        game.RunUntil(State.Announcer);

        var pieces = SceneManager.FindFirst<BackyardRandomizator>()!.parent.Children;
        // Counter 4 starts the ring of three pieces at 4 % 3 = 1, so the five places read 1, 2, 0,
        // 1, 2.
        Assert.Equal(["piece 1", "piece 2", "piece 0", "piece 1", "piece 2"], pieces.Select(p => p.Name));
        Assert.Equal([0f, 10f, 20f, 30f, 40f], pieces.Select(p => p.LocalPosition.Z));
    }

    [Fact]
    public void A_level_is_built_from_copies_of_its_data()
    {
        using var game = new FlowFixture();
        game.Start();
        game.RunUntil(State.Announcer);

        Assert.Single(game.Root.Allies);
        Assert.Single(game.Root.Enemies);
        // A shared entry would carry changes made during play back into the loaded level data, and
        // so into the next build.
        Assert.NotSame(LevelBuilder.GetLevelData(0).Qte[0], game.Root.QteDatas[0]);
        Assert.Equal(180, game.Root.Enemies[0].Transform.EulerAngles.Y, 3);
    }

    [Theory]
    [InlineData("Gold", true)]
    [InlineData("Ghost", false)]
    public void The_equipped_skin_dresses_the_whole_side(string skin, bool known)
    {
        using var game = new FlowFixture();
        // The file must be written before the level is built, when the skin is looked up. It lists
        // only Gold, so Ghost takes the unknown path.
        game.Assets.Write("Skins", "Skins", "\"skins\": [ { \"Name\": \"Gold\", \"Template\": \"Fixture Vfx\" } ]");
        PlayerData.Instance.CurrentSkin = skin;
        game.Start();
        game.RunUntil(State.Announcer);

        var side = game.Root.Allies.Select(a => a.Player).Append(game.Root.CurrentPlayer);
        // SingleOrDefault gives null for a bare body and throws on two skins, so a body dressed
        // twice fails here too.
        var worn = side.Select(p => p.GetComponent<PlayerSkinController>()!.Worn.SingleOrDefault()?.Name).ToList();
        Assert.Equal(known ? ["Gold", "Gold"] : [null, null], worn);
        Assert.Equal(!known, game.Host.LogMessages.Contains("Player has undefined skin Ghost"));
    }
}
