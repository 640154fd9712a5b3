using Lumo.PlayerStats;
using Lumo.WindowsManager;

namespace RushLine.Tests.Framework.Regression;

public class WindowListenerTests
{
    [Fact]
    public void A_result_changed_while_shown_leaves_no_listener_behind()
    {
        using var kit = new KitScene();
        kit.Manager.GoToResult(true, 1);
        // A second result while the window is up: the window stays as shown, the result is now a loss.
        kit.Manager.GoToResult(false, 2);
        WindowManager.Instance.Hide(Windows.Result);

        Assert.Equal(0, kit.Result._winButton!.OnClick.ListenerCount);
        Assert.Equal(0, kit.Result._loseButton!.OnClick.ListenerCount);

        kit.Manager.GoToResult(true, 1);
        int level = PlayerStatistics.Level;
        int setUps = kit.Host.LogMessages.Count(m => m == "Lvl Setup finished");
        kit.Result._winButton.Click();
        // One click sets up one level.
        Assert.Equal(setUps + 1, kit.Host.LogMessages.Count(m => m == "Lvl Setup finished"));
        Assert.Equal(level, PlayerStatistics.Level);
    }

    [Fact]
    public void The_menu_shown_twice_starts_the_level_once_per_tap()
    {
        using var kit = new KitScene();
        // The manager showed it at start; showing it again must not add a second wait for the tap.
        kit.Menu.Show();
        kit.Tap();
        Assert.Equal([0], kit.Started);
        kit.Tap();
        Assert.Equal([0], kit.Started);
    }

    [Fact]
    public void A_menu_hidden_by_the_manager_no_longer_waits_for_a_tap()
    {
        using var kit = new KitScene();
        WindowManager.Instance.Show(Windows.Result, false);
        kit.Tap();
        Assert.Empty(kit.Started);
    }

    [Fact]
    public void The_gameplay_window_set_up_twice_finishes_one_level_per_click()
    {
        using var kit = new KitScene();
        WindowManager.Instance.SetUp();
        WindowManager.Instance.SetUp();
        kit.Gameplay._debugNext!.Click();
        Assert.Equal(1, PlayerStatistics.Level);
        Assert.Single(kit.Finished);
    }
}
