using System.Numerics;
using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Engine.Routines;
using RushLine.Game.Flow;

namespace RushLine.Game.Running;

/// <summary>
/// Stand-in until the ball's flight is built: on the next frame the ball comes to rest where it is, in
/// the carrier's hand at the throw line, outside every result zone.
/// </summary>
public sealed class BallFlying : Behaviour, IStateController
{
    [NonSerialized] Vector3 stopPoint;
    [NonSerialized] bool isHitResult;

    public void OnEntered(EnterDataBase? data)
    {
        var ball = GameRoot.Instance.CurrentBall;
        stopPoint = ball.IsAlive() ? ball.Transform.Position : Vector3.Zero;
        isHitResult = false;
        GoOnNextFrame().Forget();
    }

    async GameTask GoOnNextFrame()
    {
        await GameTask.NextFrame();
        if (GameRoot.Instance.CurrentState == State.BallFlying) GameRoot.Instance.Fire(Trigger.BallStopped);
    }

    public ExitDataBase? OnExited() => new ExitData { IsHitResult = isHitResult, StopPoint = stopPoint };

    public sealed class EnterData : EnterDataBase
    {
        public Rigidbody? Ball;
    }

    public sealed class ExitData : ExitDataBase
    {
        /// <summary>The ball landed on a result zone.</summary>
        public bool IsHitResult;

        /// <summary>Where the ball came to rest.</summary>
        public Vector3 StopPoint;
    }
}
