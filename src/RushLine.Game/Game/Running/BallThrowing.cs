using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Engine.Routines;
using RushLine.Game.Flow;

namespace RushLine.Game.Running;

/// <summary>
/// Stand-in until the final throw is built: the ball leaves on the next frame, without aiming and without a
/// flying ball.
/// </summary>
public sealed class BallThrowing : Behaviour, IStateController
{
    /// <summary>Extra result zones for the throw; the fireball power-up sets it.</summary>
    public int AdditionalZonesForce = 0;

    public void OnEntered(EnterDataBase? data) => GoOnNextFrame().Forget();

    async GameTask GoOnNextFrame()
    {
        await GameTask.NextFrame();
        if (GameRoot.Instance.CurrentState == State.BallThrowing) GameRoot.Instance.Fire(Trigger.BallThrown);
    }

    public ExitDataBase? OnExited() => new ExitData();

    public sealed class ExitData : ExitDataBase
    {
        /// <summary>The launched ball; none while the throw is a stand-in.</summary>
        public Rigidbody? Ball;
    }
}
