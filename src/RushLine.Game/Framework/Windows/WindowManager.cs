using RushLine.Core.Util;

namespace Lumo.WindowsManager;

/// <summary>Shows and hides the scene's windows by identity, keeping each window's state.</summary>
public sealed class WindowManager : SceneSingleton<WindowManager>
{
    public IWindow[] _windows = [];

    /// <summary>Shows the window; unless <paramref name="additive"/>, hides every other shown window. Windows already as wanted are left alone.</summary>
    public void Show(Windows window, bool additive)
    {
        foreach (var w in _windows)
        {
            if (w.window == window)
            {
                if (w.state != WindowStates.disabled) continue;
                w.state = WindowStates.enabled;
                w.Show();
            }
            else if (!additive && w.state == WindowStates.enabled)
            {
                w.state = WindowStates.disabled;
                w.Hide();
            }
        }
    }

    public void Hide(Windows window)
    {
        foreach (var w in _windows)
        {
            if (w.window != window || w.state != WindowStates.enabled) continue;
            w.state = WindowStates.disabled;
            w.Hide();
        }
    }

    /// <summary>Brings every window in line with its state.</summary>
    public void SetUp()
    {
        foreach (var w in _windows)
        {
            if (w.state == WindowStates.disabled) w.Hide();
            else w.Show();
        }
    }

    public void SetUp(Windows window, bool value)
    {
        foreach (var w in _windows)
            if (w.window == window) w.SetUp(value);
    }
}
