using System.Collections;
using Lumo.Core.Levels;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Routines;

namespace Lumo.WindowsManager;

/// <summary>The menu shown before a level; a tap anywhere hides it and starts the level.</summary>
public sealed class Window_Menu : IWindow
{
    public bool _hideByTap = true;

    [NonSerialized] Routine? tapWait;

    public override void Show()
    {
        base.Show();
        if (_hideByTap)
        {
            // One wait at a time: a second show would otherwise start the level twice on one tap.
            StopTapWait();
            tapWait = StartRoutine(WaitForTap());
        }
        Log.Error("show");
    }

    public override void Hide()
    {
        StopTapWait();
        base.Hide();
        Log.Error("hide");
    }

    IEnumerator WaitForTap()
    {
        yield return new WaitUntil(() => Input.PointerDown);
        tapWait = null;
        Hide();
        GameManager.Instance.Play();
    }

    void StopTapWait()
    {
        StopRoutine(tapWait);
        tapWait = null;
    }
}
