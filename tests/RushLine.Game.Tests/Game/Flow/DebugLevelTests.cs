/*
 * Plays one win with debug settings switched on and checks that the static debug level moves as
 * the loop setting says, while the saved level stays at 1.
 */
using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Game.Flow;

public class DebugLevelTests
{
    [Theory]
    // Looping replays the debug level after a win; otherwise each win moves it on by one.
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void A_development_run_plays_the_debug_level_and_leaves_the_saved_one(bool loop, int nextLevel)
    {
        // Five levels give indexes 0 to 4, so level 4, reached without looping, still exists.
        using var game = new FlowFixture(levelCount: 5, debug: $"\"Enabled\": true, \"Level\": 3, \"Loop\": {(loop ? "true" : "false")}");
        Platform.IsDevelopmentRun = true;
        PlayerData.Instance.CurrentLevel = 1;
        game.Start();

        game.PlayToThrowLine();
        // The label counts from one: index 3 reads as 4.
        Assert.Equal("LEVEL 4", game.LevelLabel.Text);
        game.Host.TapWhenShown(ResultWindowBuilder.NextCaption);
        game.RunUntilNextScene();

        Assert.Equal(nextLevel, GameRoot.currentDebugLevel);
        Assert.Equal(1, PlayerData.Instance.CurrentLevel);
    }
}
