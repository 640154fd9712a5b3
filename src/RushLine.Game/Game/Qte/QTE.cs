using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Routines;
using RushLine.Game.Flow;
using RushLine.Game.Running;

namespace RushLine.Game.Qte;

/// <summary>
/// Stand-in until the quick-time events are built: the event ends on the next frame, with no slow motion and no
/// ring; the enemy who started it is out of the level's list and simply runs on.
/// </summary>
public sealed class QTE : Behaviour, IStateController
{
    public void OnEntered(EnterDataBase? data) => GoOnNextFrame().Forget();

    async GameTask GoOnNextFrame()
    {
        await GameTask.NextFrame();
        if (GameRoot.Instance.CurrentState == State.QTE) GameRoot.Instance.Fire(Trigger.QteEnded);
    }

    public ExitDataBase? OnExited() => null;

    public sealed class EnterData : EnterDataBase
    {
        /// <summary>Which event to start: a tackle or the boss.</summary>
        public QteTrigger Trigger;

        /// <summary>The current ball carrier.</summary>
        public Player Player = null!;

        /// <summary>The enemy that set off the event.</summary>
        public Enemy Target = null!;
    }
}
