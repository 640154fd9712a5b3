using System.Numerics;
using RushLine.Meta;
using RushLine.Tests.Meta;

namespace RushLine.Tests.Regression;

/// <summary>As the player's row climbs past the team above, it is drawn over that row, and the table is back in order after.</summary>
public sealed class LeagueRowOrderTests : IDisposable
{
    readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_players_row_crosses_over_the_overtaken_row_and_the_rows_end_in_table_order()
    {
        PlayerData.Instance.CurrentLevel = 1;
        PlayerData.Instance.IsShowWinAnimation = true;
        f.Host.Start(RushLine.Content.Scenes.MenuScene.Name);
        f.Host.Run(3);
        var player = f.League.Rows[4];
        var overtaken = f.League.Rows[5];

        // Canvases draw in hierarchy order: the later sibling is on top all through the move.
        f.Host.Run(20);
        Assert.True(player.arrowUp.ActiveSelf);
        Assert.True(player.Transform.GetSiblingIndex() > overtaken.Transform.GetSiblingIndex());

        f.Host.Run(35);
        Assert.Equal(f.League.Rows, f.League.Rows.OrderBy(r => r.Transform.GetSiblingIndex()));
        Assert.All(f.League.Rows, r => Assert.Equal(Vector3.Zero, r.Content.LocalPosition));
        Assert.True(player.Content.Position.Y > overtaken.Content.Position.Y);
    }
}
