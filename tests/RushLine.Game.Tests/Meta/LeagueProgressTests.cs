using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Meta;

/// <summary>Where each level stands in the shipped four leagues of five teams, and which wins complete a league.</summary>
public sealed class LeagueProgressTests : IDisposable
{
    readonly ShippedAssets assets = new();

    public LeagueProgressTests() => RushLine.Content.GameContent.Load(assets.Store);

    public void Dispose() => assets.Dispose();

    /// <summary>Levels 0 to 30: the league, the row, and whether winning that level completes its league.</summary>
    public static TheoryData<int, string, int, bool> Levels
    {
        get
        {
            var data = new TheoryData<int, string, int, bool>();
            string[] names = ["Rookie League", "City League", "State League", "National League"];
            for (int level = 0; level <= 30; level++)
            {
                // Six levels a league: the climb 5, 4, 3, 2, 1, then the next league's bottom row, given once more on the next level.
                int pass = level / 6, step = level % 6;
                string league = step == 5 ? names[(pass + 1) % 4] : names[pass % 4];
                int place = step == 5 ? 5 : 5 - step;
                data.Add(level, league, place, step == 4);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_has_its_league_row_and_promotion(int level, string league, int place, bool completes)
    {
        var (at, row) = LeagueProgress.At(level);
        Assert.Equal((league, place, completes), (at.Name, row, LeagueProgress.CompletesLeague(level)));
        RushLine.Engine.Storage.Prefs.Store = new RushLine.Engine.Storage.PreferencesStore();
        PlayerData.Instance.CurrentLevel = level;
        Assert.Equal((at, row), PlayerData.Instance.GetLeague());
    }

    [Fact]
    public void Every_league_is_completed_once_a_pass_in_list_order()
    {
        var completed = Enumerable.Range(0, 48).Where(LeagueProgress.CompletesLeague).Select(l => LeagueProgress.At(l).league.Name).ToList();
        Assert.Equal(["Rookie League", "City League", "State League", "National League", "Rookie League", "City League", "State League", "National League"], completed);
    }
}
