/*
 * Checks which windows WindowManager shows and hides, using three windows that count their Show
 * and Hide calls. Scene builds them from a string of states, starts the host and clears the
 * counters, so that a test sees only the calls its own action causes. States, Calls and Visible
 * then turn the windows into short strings to compare with the expected ones. The last test has no
 * manager and checks that a window follows its own state at start.
 */
using Lumo.WindowsManager;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Framework;

public class WindowRulesTests
{
    /// <summary>A window that counts the calls it gets.</summary>
    sealed class CountingWindow : IWindow
    {
        public int Shows, Hides;
        public override void Show() { Shows++; base.Show(); }
        public override void Hide() { Hides++; base.Hide(); }
    }

    /// <summary>
    /// One letter per window, in the order of the Windows values 0 to 2: e is enabled and any other
    /// letter is disabled.
    /// </summary>
    static CountingWindow[] Scene(string states)
    {
        var host = new HeadlessHost();
        var windows = new CountingWindow[3];
        host.Register("W", _ =>
        {
            for (int i = 0; i < 3; i++)
            {
                var w = windows[i] = new SceneObject(((Windows)i).ToString()).AddComponent<CountingWindow>();
                w.window = (Windows)i;
                w.state = states[i] == 'e' ? WindowStates.enabled : WindowStates.disabled;
                // The panel is a child object, so hiding it leaves the window's own object active.
                var panel = new SceneObject("panel");
                panel.Transform.SetParent(w.Transform, false);
                w._WindowHolder = panel;
            }
            new SceneObject("Manager").AddComponent<WindowManager>()._windows = windows;
        });
        host.Start("W");
        host.Step();
        // Starting already shows or hides each window once, and those calls must not be counted.
        foreach (var w in windows) w.Shows = w.Hides = 0;
        return windows;
    }

    static string States(CountingWindow[] w) => string.Concat(w.Select(x => x.state == WindowStates.enabled ? 'e' : 'd'));
    /// <summary>
    /// Two digits per window, shows then hides, so 000110 reads as none for Menu, one hide for
    /// Gameplay and one show for Result. This stays readable only while counts are below ten.
    /// </summary>
    static string Calls(CountingWindow[] w) => string.Concat(w.Select(x => $"{x.Shows}{x.Hides}"));
    static string Visible(CountingWindow[] w) => string.Concat(w.Select(x => x._WindowHolder!.ActiveSelf ? 'v' : '-'));

    // States and panels are listed Menu, Gameplay, Result; calls as "shows hides" per window.
    [Theory]
    [InlineData("ded", Windows.Result, true, "dee", "000010", "-vv")]
    [InlineData("ded", Windows.Result, false, "dde", "000110", "--v")]
    [InlineData("dee", Windows.Gameplay, false, "ded", "000001", "-v-")]
    [InlineData("eed", Windows.Menu, true, "eed", "000000", "vv-")]
    [InlineData("eee", Windows.Menu, false, "edd", "000101", "v--")]
    [InlineData("ddd", Windows.Gameplay, true, "ded", "001000", "-v-")]
    public void Show_enables_the_window_and_unless_additive_hides_the_others(string start, Windows window, bool additive, string states, string calls, string visible)
    {
        // A window already in the wanted state gets no call: showing an enabled Menu additively
        // gives 000000, and a disabled Menu is not hidden again when Result replaces Gameplay.
        var windows = Scene(start);
        WindowManager.Instance.Show(window, additive);
        Assert.Equal(states, States(windows));
        Assert.Equal(calls, Calls(windows));
        Assert.Equal(visible, Visible(windows));
    }

    /// <summary>
    /// The second row asks to hide a Menu that is already disabled, so neither states nor counters
    /// change.
    /// </summary>
    [Theory]
    [InlineData("ded", Windows.Gameplay, "ddd", "000100")]
    [InlineData("ded", Windows.Menu, "ded", "000000")]
    public void Hide_disables_only_a_shown_window_of_that_identity(string start, Windows window, string states, string calls)
    {
        var windows = Scene(start);
        WindowManager.Instance.Hide(window);
        Assert.Equal(states, States(windows));
        Assert.Equal(calls, Calls(windows));
    }

    [Fact]
    public void Set_up_brings_every_window_in_line_with_its_state()
    {
        var windows = Scene("ded");
        // Puts panel and state at odds: Menu is disabled but visible, and SetUp must go by the
        // state.
        windows[0]._WindowHolder!.SetActive(true);
        WindowManager.Instance.SetUp();
        // Unlike Show and Hide, SetUp calls each window even if it is already right: Menu and
        // Result are hidden, Gameplay is shown.
        Assert.Equal("011001", Calls(windows));
        Assert.Equal("-v-", Visible(windows));
    }

    [Fact]
    public void Each_window_starts_shown_or_hidden_as_its_state_says()
    {
        var host = new HeadlessHost();
        CountingWindow? shown = null, hidden = null;
        host.Register("W", _ =>
        {
            shown = new SceneObject("a").AddComponent<CountingWindow>();
            shown.state = WindowStates.enabled;
            hidden = new SceneObject("b").AddComponent<CountingWindow>();
            hidden.state = WindowStates.disabled;
        });
        host.Start("W");
        host.Step();
        // Exactly one call each, so a window must not apply its state twice while starting.
        Assert.Equal((1, 0), (shown!.Shows, shown.Hides));
        Assert.Equal((0, 1), (hidden!.Shows, hidden.Hides));
    }
}
