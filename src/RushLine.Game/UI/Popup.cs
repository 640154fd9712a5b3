using RushLine.Engine.Core;

namespace RushLine.UI;

/// <summary>
/// The base of every modal window: shown with a content object, prepared by two hooks around its activation,
/// closed unless it vetoes, with an optional show and hide animation. A full-screen blocker under its panel
/// (scene data) takes every press while it is up.
/// </summary>
public abstract class Popup : Behaviour
{
    /// <summary>The show and hide animation; optional, set in the scene.</summary>
    public PopupAnimation? _animation;

    [NonSerialized] protected PopupContentBase? _content;

    /// <summary>True while the popup is up and not on its way out.</summary>
    public bool IsShown => SceneObject.ActiveSelf && !IsClosing;

    /// <summary>True while an accepted close waits for its hide animation.</summary>
    public bool IsClosing => HasAnimation && _animation!.IsHiding;

    bool HasAnimation => _animation.IsAlive();

    public void Show(PopupContentBase content)
    {
        // A show during a hide keeps the popup up: the hide must not close it when it ends.
        if (IsClosing) _animation!.CancelHide();
        _content = content;
        ShowBefore();
        SceneObject.SetActive(true);
        ShowAfter();
        if (HasAnimation) _animation!.PlayShowAnimation();
    }

    public void Close()
    {
        // Nothing to close, or already closing: a second tap must not run the closing hook again.
        if (!SceneObject.ActiveSelf || IsClosing) return;
        if (!CloseBefore()) return;
        void Deactivate() => SceneObject.SetActive(false);
        if (!HasAnimation) Deactivate();
        else _animation!.PlayHideAnimation(Deactivate);
    }

    public T? GetContent<T>() where T : PopupContentBase => _content as T;

    /// <summary>False for a window that is a screen of its own (the menu's table), where an idle advert may come.</summary>
    protected virtual bool HoldsIdleAdverts => true;

    /// <summary>True while a window the player is reading is open: the advert for an idle player waits for it to close.</summary>
    public static bool AnyHoldsIdleAdverts()
    {
        foreach (var popup in SceneManager.FindAll<Popup>())
            if (popup.IsShown && popup.HoldsIdleAdverts) return true;
        return false;
    }

    protected virtual void ShowAfter() { }

    protected virtual void ShowBefore() => throw new NotImplementedException($"{GetType().Name} does not prepare its showing");

    /// <summary>True when the popup may close.</summary>
    protected virtual bool CloseBefore() => throw new NotImplementedException($"{GetType().Name} does not say whether it may close");
}
