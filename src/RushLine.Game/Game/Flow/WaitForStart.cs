using System.Collections;
using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Routines;
using RushLine.Engine.UI;

namespace RushLine.Game.Flow;

/// <summary>Shows the start prompt and waits for the player's first steering touch.</summary>
public sealed class WaitForStart : Behaviour, IStateController
{
    /// <summary>The start prompt; set in the scene data.</summary>
    public SceneObject UI = null!;

    [NonSerialized] Routine? waitForTapRoutine;

    Joystick joystick => GameRoot.Instance.Joystick;

    public void OnEntered(EnterDataBase? data)
    {
        UI.SetActive(true);
        // The first test runs inside this call, so a finger already steering starts the run at once.
        waitForTapRoutine = StartRoutine(WaitForTap());
    }

    public ExitDataBase? OnExited()
    {
        StopRoutine(waitForTapRoutine);
        waitForTapRoutine = null;
        UI.SetActive(false);
        return null;
    }

    IEnumerator WaitForTap()
    {
        // A finger resting without a direction does not start the run.
        while (!(joystick.IsPressed && joystick.Direction.Length() > 0)) yield return null;
        GameRoot.Instance.Fire(Trigger.RunningStarted);
    }
}
