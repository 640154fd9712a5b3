/*
 * Checks that QTE entries copy independently and that level files are validated as they load. The
 * loading tests write a small JSON file through TempAssets, which has to exist first because it
 * points Resources.Store at its folder. A broken file must raise an AssetException that names the
 * file, the field and the reason.
 */
using RushLine.Engine.Assets;
using RushLine.Game.Flow;
using RushLine.Game.Qte;

namespace RushLine.Tests.Game.Flow;

public class LevelDataTests
{
    [Fact]
    public void A_deep_copy_of_a_qte_entry_is_independent()
    {
        var original = new QteData { Type = QteType.Tackle, Count = 2, Chance = 40 };

        var copy = original.DeepCopy();
        // Only the copy counts down, from 2 to 1; the original must still hold 2 below.
        copy.Count--;

        Assert.NotSame(original, copy);
        Assert.Equal((QteType.Tackle, 1, 40), (copy.Type, copy.Count, copy.Chance));
        Assert.Equal(2, original.Count);
    }

    /// <summary>
    /// The values sit just outside their ranges: 101 is one over the top chance and -1 one under
    /// the lowest template id. The field path carries the list index.
    /// </summary>
    [Theory]
    [InlineData("\"Players\": []", "Players", "at least one entry")]
    [InlineData("\"Players\": [{}], \"Qte\": [{ \"Type\": \"Tackle\", \"Count\": 1, \"Chance\": 101 }]", "Qte[0].Chance", "0 to 100")]
    [InlineData("\"Players\": [{}], \"Enemies\": [{ \"TemplateId\": -1 }]", "Enemies[0].TemplateId", "negative")]
    public void A_broken_level_is_reported_by_file_and_field(string members, string field, string reason)
    {
        using var assets = new TempAssets();
        assets.Write("Level7", "LevelData", members);

        var fault = Assert.Throws<AssetException>(() => Resources.Store.Load<LevelData>("Level7"));

        Assert.Equal("Level7.json", fault.File);
        Assert.Equal(field, fault.Field);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void A_level_with_one_player_and_no_qte_loads()
    {
        using var assets = new TempAssets();
        assets.Write("Solo", "LevelData", "\"Players\": [{ \"Position\": [0, 0, 3], \"Rotation\": 90 }]");

        var level = Resources.Store.Load<LevelData>("Solo");

        // The JSON gives no name, so it comes from the file name. The absent Qte list must load as
        // empty, since Assert.Empty also fails on null.
        Assert.Equal("Solo", level.Name);
        Assert.Single(level.Players);
        Assert.Equal(3, level.Players[0].Position.Z);
        Assert.Empty(level.Qte);
    }
}
