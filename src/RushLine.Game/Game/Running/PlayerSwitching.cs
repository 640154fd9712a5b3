using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Routines;
using RushLine.Game.Flow;

namespace RushLine.Game.Running;

/// <summary>Stand-in until the pass is built: the ball reaches the receiver on the next frame, with no flight.</summary>
public sealed class PlayerSwitching : Behaviour, IStateController
{
    [NonSerialized] EnterData? enterData;

    public void OnEntered(EnterDataBase? data)
    {
        enterData = data as EnterData;
        GoOnNextFrame().Forget();
    }

    public ExitDataBase? OnExited() => new ExitData { NextPlayer = enterData?.NextPlayer! };

    async GameTask GoOnNextFrame()
    {
        await GameTask.NextFrame();
        if (GameRoot.Instance.CurrentState == State.PlayerSwitching) GameRoot.Instance.Fire(Trigger.PlayerSwitched);
    }

    public sealed class EnterData : EnterDataBase
    {
        /// <summary>The passer.</summary>
        public Player CurrentPlayer = null!;

        /// <summary>The receiver.</summary>
        public Ally NextPlayer = null!;
    }

    public sealed class ExitData : ExitDataBase
    {
        public Ally NextPlayer = null!;
    }
}
