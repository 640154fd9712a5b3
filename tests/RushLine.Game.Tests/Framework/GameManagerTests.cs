/*
 * Follows the game loop from menu to level to result, using KitScene, which builds the windows,
 * the level controller and the game manager and records the started and finished events. The
 * optional callback sets the manager's fields while the scene is being built, before the host
 * starts it, so the start-up choice between menu and level already sees them. Tests then drive the
 * loop by a tap, a button or a direct call, and compare window states, recorded events, statistics
 * and log lines. A KitScene must be disposed, because it listens to static events.
 */
using Lumo.PlayerStats;
using Lumo.WindowsManager;
using RushLine.Engine.Diagnostics;

namespace RushLine.Tests.Framework;

public class GameManagerTests
{
    // Whether the menu shows before the level or the level starts at once.
    [Theory]
    [InlineData(false, true, -1, 0, true)]
    [InlineData(false, true, 3, 2, true)]
    [InlineData(false, true, 3, 3, false)]
    [InlineData(false, true, 3, 8, false)]
    [InlineData(true, true, -1, 0, true)]
    [InlineData(true, false, -1, 0, false)]
    [InlineData(true, true, 0, 5, true)]
    [InlineData(true, false, -1, 9, false)]
    public void The_menu_appears_by_the_first_game_and_level_rules(bool onlyFirst, bool firstGame, int apearsUntil, int level, bool menu)
    {
        using var kit = new KitScene(m =>
        {
            m._apearsOnlyFirstLvlAfterRestart = onlyFirst;
            m._firstGame = firstGame;
            // With the first-game rule off, -1 sets no limit and any other value is the first
            // level without the menu: with 3, level 2 still shows it and level 3 does not. With
            // the rule on, the limit does not count, so 0 at level 5 still shows the menu in a
            // first game.
            m._apearsUntil = apearsUntil;
        }, level);

        // The kit builds the menu window as disabled, so an enabled state here was set by the
        // manager.
        Assert.Equal(menu, kit.Menu.state == WindowStates.enabled);
        Assert.Equal(menu, kit.Menu._WindowHolder!.ActiveSelf);
        Assert.Equal(menu ? [] : [level], kit.Started);
        // The first game is over once the menu has had its turn.
        Assert.Equal(firstGame && !onlyFirst, kit.Manager._firstGame);
    }

    [Fact]
    public void After_the_first_game_the_next_level_starts_without_the_menu()
    {
        using var kit = new KitScene(m => m._apearsOnlyFirstLvlAfterRestart = true);
        kit.Tap();
        Assert.Equal([0], kit.Started);

        // The win raises the stored level from 0 to 1, which is why GoToGamePlay starts level 1.
        kit.Manager.GoToResult(true, 1);
        kit.Manager.GoToGamePlay();

        Assert.Equal([0, 1], kit.Started);
        Assert.Equal(WindowStates.disabled, kit.Menu.state);
    }

    [Fact]
    public void A_tap_on_the_menu_hides_it_and_starts_the_level_with_the_logged_lines()
    {
        using var kit = new KitScene(level: 4);
        Assert.Empty(kit.Started);
        // Frames without input must not start the level, which ties the start below to the tap and
        // not to elapsed time.
        kit.Host.Run(5);
        Assert.Empty(kit.Started);

        kit.Tap();

        Assert.Equal([4], kit.Started);
        Assert.False(kit.Menu._WindowHolder!.ActiveSelf);
        Assert.Contains(kit.Host.Log, l => l == new LogLine(LogLevel.Error, "show"));
        Assert.Contains(kit.Host.Log, l => l == new LogLine(LogLevel.Error, "hide"));
        Assert.Contains("Lvl started 4", kit.Host.LogMessages);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    public void A_lost_level_is_played_again_only_when_restart_on_lose_is_set(bool win, bool restartOnLose, int nextLevel)
    {
        using var kit = new KitScene(m => m._restartOnLose = restartOnLose);
        var wins = new List<bool>();
        // A named local function gives one handler to add and remove. WinEvent is static, so a
        // handler left behind by a failing call would go on hearing other results; hence the
        // finally.
        void OnWin(bool w) => wins.Add(w);
        Lumo.Core.Levels.GameManager.WinEvent += OnWin;
        try
        {
            kit.Manager.GoToResult(win, 3);
        }
        finally
        {
            Lumo.Core.Levels.GameManager.WinEvent -= OnWin;
        }

        Assert.Equal(nextLevel, PlayerStatistics.Level);
        // The event carries level 0, the one just played, even where the stored level has already
        // moved on to 1.
        Assert.Equal([(win, 3, 0)], kit.Finished);
        Assert.Equal([win], wins);
        Assert.Equal((win, 3), (kit.Manager.Won, kit.Manager.Place));
        Assert.Equal(nextLevel == 1, kit.Host.LogMessages.Contains("Lvl up to 1"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_result_shows_over_the_gameplay_window_or_in_its_place(bool over, bool gameplayStays)
    {
        using var kit = new KitScene(m => m._showResultOverGamePlay = over);
        kit.Manager.GoToResult(true, 2);
        Assert.Equal(WindowStates.enabled, kit.Result.state);
        // The kit starts with the gameplay window enabled, so its holder goes inactive only if the
        // result takes its place.
        Assert.Equal(gameplayStays, kit.Gameplay._WindowHolder!.ActiveSelf);
    }

    [Fact]
    public void The_result_window_shows_its_win_or_lose_panel_and_the_place()
    {
        using var kit = new KitScene();
        var winPanel = new RushLine.Engine.Core.SceneObject("win");
        var losePanel = new RushLine.Engine.Core.SceneObject("lose");
        var label = new RushLine.Engine.Core.SceneObject("score").AddComponent<RushLine.Engine.UI.Label>();
        // These are set after the scene has started, which works because the window reads them
        // when it is shown.
        kit.Result._winHolder = winPanel;
        kit.Result._loseHolder = losePanel;
        kit.Result._scoreTextHolder = label;

        kit.Manager.GoToResult(false, 3);

        Assert.Equal((false, true), (winPanel.ActiveSelf, losePanel.ActiveSelf));
        Assert.Equal("score 3", label.Text);
        // Only the button for the actual outcome gets a listener, so a loss leaves the win button
        // with none.
        Assert.Equal((0, 1), (kit.Result._winButton!.OnClick.ListenerCount, kit.Result._loseButton!.OnClick.ListenerCount));
    }

    [Fact]
    public void The_gameplay_window_names_the_level_counting_from_one_and_its_button_finishes_the_level()
    {
        using var kit = new KitScene(level: 6);
        var label = new RushLine.Engine.Core.SceneObject("level").AddComponent<RushLine.Engine.UI.Label>();
        kit.Gameplay._levelText = label;
        // The label is attached after the window was first shown, so hiding and showing it again
        // makes the window write the text. Stored level 6 reads as LEVEL 7.
        WindowManager.Instance.Hide(Windows.Gameplay);
        WindowManager.Instance.Show(Windows.Gameplay, true);
        Assert.Equal("LEVEL 7", label.Text);

        kit.Gameplay._debugNext!.Click();

        // The debug button counts as a win in first place on level 6, and the win then moves the
        // stored level to 7.
        Assert.Equal([(true, 1, 6)], kit.Finished);
        Assert.Equal(7, PlayerStatistics.Level);
    }

    [Fact]
    public void Setting_up_a_level_clears_resets_and_builds_in_order()
    {
        using var kit = new KitScene();
        // No tap is made, so the set-up comes from starting the kit alone. Comparing the whole
        // filtered list also rules out a repeated step or a level start, which would log a Lvl
        // line too.
        var lines = kit.Host.LogMessages.Where(m => m.StartsWith("Lvl", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Lvl cleared", "Lvl objects reset", "Lvl built", "Lvl Setup finished"], lines);
    }
}
