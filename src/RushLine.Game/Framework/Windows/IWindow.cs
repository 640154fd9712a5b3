using RushLine.Engine.Core;

namespace Lumo.WindowsManager;

/// <summary>
/// A window: a holder object shown and hidden, with the state the window manager keeps for it. It starts
/// shown or hidden as its state says.
/// </summary>
public class IWindow : Behaviour
{
    public SceneObject? _WindowHolder;
    public WindowStates state;
    public Windows window;

    protected override void Start()
    {
        if (state == WindowStates.disabled) Hide();
        else Show();
    }

    public virtual void Show() => _WindowHolder?.SetActive(true);

    public virtual void Hide() => _WindowHolder?.SetActive(false);

    /// <summary>Tells the window about a result; the plain window has nothing to show for it.</summary>
    public virtual void SetUp(bool result) { }
}
