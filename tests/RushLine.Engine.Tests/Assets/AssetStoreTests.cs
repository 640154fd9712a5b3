/*
 * Writes small JSON files into a temporary folder and checks how AssetStore loads, links and
 * faults them. NewStore opens a store on that folder with a resolver for TestTemplate, so files
 * have to be written before a test loads or checks them. LoadAll throws at a faulty asset, while
 * CheckAll gathers the faults of the whole folder into a list. The folder belongs to the test
 * instance and goes with it in Dispose.
 */
using System.Numerics;
using RushLine.Engine.Assets;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tests.Storage;

namespace RushLine.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly Dictionary<string, TestTemplate> templates = new() { ["Goal"] = new("Goal") };

    public void Dispose() => folder.Dispose();

    AssetStore NewStore()
    {
        var store = new AssetStore(folder.Path);
        // An unknown name makes the lookup return null, which the store reports as "unknown
        // template 'Foo'"; the last argument supplies the noun of that message.
        store.RegisterResolver(typeof(TestTemplate), name => templates.GetValueOrDefault(name), "template");
        return store;
    }

    [Fact]
    public void LoadsEveryAssetOfATypeAndResolvesReferencesByName()
    {
        folder.Write("teams/Red.json", """{ "$type": "TestTeam", "Tint": "#FF0000", "Title": "Reds" }""");
        folder.Write("teams/Blue.json", """{ "$type": "TestTeam", "Tint": "#0000FF" }""");
        folder.Write("levels/sub/L0.json", """{ "$type": "TestLevel" }""");
        // The comment and the trailing comma are part of the test: strict JSON allows neither, but
        // the store has to read files edited by hand.
        folder.Write("levels/L1.json", """
            {
              "$type": "TestLevel", // levels are tuned by hand
              "Speed": 2,
              "Rival": "Red",
              "Teams": ["Blue", "Red"],
              "Spawns": [{ "Position": [1, 0, 5], "Template": "Goal" }],
            }
            """);
        // LoadAll has to pass over this file and the next two: one without a type, one of a type
        // not asked for and one that is not JSON.
        folder.Write("notes.json", """{ "todo": "no type: not an asset" }""");
        folder.Write("other.json", """{ "$type": "Gadget" }""");
        folder.Write("readme.txt", "not json");
        var store = NewStore();

        var levels = store.LoadAll<TestLevel>();
        var teams = store.LoadAll<TestTeam>();

        // L1 comes first because the order follows the path, not the name: levels/L1.json stands
        // before levels/sub/L0.json.
        Assert.Equal(["L1", "L0"], levels.Select(l => l.Name));
        Assert.Equal(["Blue", "Red"], teams.Select(t => t.Name));
        var level = levels[0];
        Assert.Equal(2f, level.Speed);
        // A reference has to lead to the very object that LoadAll returns, not to an equal copy.
        Assert.Same(teams[1], level.Rival);
        Assert.Equal(Color.Red, level.Rival!.Tint);
        Assert.Equal([teams[0], teams[1]], level.Teams);
        Assert.Equal(new Vector3(1, 0, 5), level.Spawns[0].Position);
        Assert.Same(templates["Goal"], level.Spawns[0].Template);
        Assert.Same(levels[1], store.Load<TestLevel>("L0"));
        // A second call returns the same list, so the result is kept and not read again.
        Assert.Same(levels, store.LoadAll<TestLevel>());
        Assert.Contains("'Nope'", Assert.Throws<AssetException>(() => store.Load<TestLevel>("Nope")).Message);
    }

    [Theory]
    [InlineData("""{ "$type": "TestLevel", "Tint": "#12345" }""", "Tint", "'#12345' is not a colour")]
    [InlineData("""{ "$type": "TestLevel", "Curve": [[0, 1], [1]] }""", "Curve", "curve key 1")]
    [InlineData("""{ "$type": "TestLevel", "Spawns": [{}, {}, { "Template": "Foo" }] }""", "Spawns[2].Template", "unknown template 'Foo'")]
    [InlineData("""{ "$type": "TestLevel", "Teams": ["Red", "Nope"] }""", "Teams[1]", "unknown TestTeam 'Nope'")]
    [InlineData("""{ "$type": "TestLevel", "Rival": 3 }""", "Rival", "expected the name of a TestTeam")]
    [InlineData("""{ "$type": "TestLevel", "Speed": "fast" }""", "Speed", "wrong value type: expected a number")]
    [InlineData("""{ "$type": "TestLevel", "Sped": 1 }""", "Sped", "unknown field")]
    [InlineData("{ \"$type\": \"TestLevel\",\n  \"Speed\": 1\n  \"Tint\": \"#FFFFFF\" }", "", "malformed JSON at line 3")]
    [InlineData("""{ "$type": "TestLevel", "Speed": -1 }""", "Speed", "must not be negative")]
    public void AFaultNamesFileFieldAndReason(string json, string field, string reason)
    {
        // Red has to exist so that in ["Red", "Nope"] only the second name fails, as Teams[1].
        folder.Write("teams/Red.json", """{ "$type": "TestTeam" }""");
        folder.Write("levels/Bad.json", json);

        var e = Assert.Throws<AssetException>(() => NewStore().LoadAll<TestLevel>());

        Assert.Equal("levels/Bad.json", e.File);
        Assert.Equal(field, e.Field);
        Assert.Contains(reason, e.Reason);
        // The field part is left out of the message when there is no field to name.
        Assert.Equal(field == "" ? $"levels/Bad.json: {e.Reason}" : $"levels/Bad.json: field '{field}': {e.Reason}", e.Message);
    }

    [Fact]
    public void CheckAllReportsEveryFaultOnce()
    {
        folder.Write("levels/A.json", """{ "$type": "TestLevel", "Tint": "red" }""");
        folder.Write("levels/B.json", """{ "$type": "TestLevel", "Rival": "Blue", "Teams": ["Blue"] }""");
        folder.Write("levels/Good.json", """{ "$type": "TestLevel" }""");
        folder.Write("teams/Blue.json", """{ "$type": "TestTeam", "Tint": 7 }""");
        folder.Write("notes.json", """{ "todo": 1 }""");
        folder.Write("misc/Thing.json", """{ "$type": "Gadget" }""");
        folder.Write("broken.json", """{ "x": """);

        // Unlike LoadAll, this check counts a missing or unknown type as a fault.
        var faults = NewStore().CheckAll([typeof(TestLevel), typeof(TestTeam)]);

        // B refers to the broken Blue and fails with it, but that is Blue's fault, told once where it lies.
        Assert.Equal(
            [("broken.json", ""), ("levels/A.json", "Tint"), ("misc/Thing.json", "$type"),
             ("notes.json", "$type"), ("teams/Blue.json", "Tint")],
            faults.Select(f => (f.File, f.Field)));
        // Faults come in path order, so index 2 is misc/Thing.json.
        Assert.Contains("unknown asset type 'Gadget'", faults[2].Reason);
    }
}
