/*
 * Tells whether a window is shown; an unset state is zero, so IWindow.Start shows it.
 */
namespace Lumo.WindowsManager;

public enum WindowStates
{
    enabled = 0,
    disabled = 1,
}
