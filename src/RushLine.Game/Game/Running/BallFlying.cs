using System.Collections;
using System.Numerics;
using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Physics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.UI;

namespace RushLine.Game.Running;

/// <summary>
/// The flight of the final throw: the ball spins, the camera follows it, and the player nudges it sideways
/// with the joystick. Its first touch of the field settles the score (the zone's multiplier of the score so
/// far, or the fixed bonus off the zones) and fires <see cref="Trigger.BallStopped"/>. A ball that never
/// touches the field (it fell past it, or flies on and on) ends the flight as a miss.
/// </summary>
public sealed class BallFlying : Behaviour, IStateController
{
    /// <summary>Points for throwing the ball at all, awarded as it leaves.</summary>
    public const int LaunchPoints = 300;

    /// <summary>Below this height the ball has fallen past the field and will never touch it.</summary>
    public const float BelowFieldHeight = -3f;

    /// <summary>Real seconds after which a ball still in the air ends the flight; a throw's arc lasts a few.</summary>
    public const float FlightTimeCap = 20f;

    [NonSerialized] Rigidbody? ball;
    [NonSerialized] Ball? ballObject;
    [NonSerialized] Vector2? joystickInput;
    [NonSerialized] Routine? readJoystick, controllBall, hitRoutine;
    [NonSerialized] Vector3 stopPoint;
    [NonSerialized] bool isHitResult;

    FlyingBallSettings settings => GameSettings.Instance!.BallFlyingState;

    Joystick joystick => GameRoot.Instance.Joystick;

    public void OnEntered(EnterDataBase? data)
    {
        stopPoint = Vector3.Zero;
        isHitResult = false;
        joystickInput = null;
        ball = (data as EnterData)?.Ball;
        ballObject = ball.IsAlive() ? ball!.GetComponent<Ball>() : null;
        if (ball is null || ballObject is null)
        {
            Log.Error($"{nameof(BallFlying)}: entered without a flying ball; the throw ends where the carrier stands");
            stopPoint = GameRoot.Instance.CurrentPlayer.Position;
            hitRoutine = StartRoutine(DoEndAtOnce());
            return;
        }

        GameRoot.Instance.BallTutorial.Show();
        ScoreCounter.Instance.AddScore(LaunchPoints, ball.Transform.Position, false);
        ballObject.InnerObject.LocalRotateTo(new Vector3(35f, 35f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
        var camera = CameraController.Instance;
        camera.CameraSettings = settings.Camera;
        camera.Target = ball.Transform;
        camera.LookAtTarget = ball.Transform;

        readJoystick = StartRoutine(DoReadJoystick());
        controllBall = StartRoutine(DoControllBall());
        hitRoutine = StartRoutine(WaitForHit());
    }

    public ExitDataBase? OnExited()
    {
        StopRoutine(controllBall);
        StopRoutine(readJoystick);
        StopRoutine(hitRoutine);
        controllBall = readJoystick = hitRoutine = null;
        // Left in mid-flight (a restart): the flight's gravity goes with it.
        if (ballObject.IsAlive()) ballObject!.RestoreGravity();
        // The steering hint belongs to the flight; it must not linger under the result window.
        if (GameRoot.HasInstance && GameRoot.Instance.BallTutorial.IsAlive()) GameRoot.Instance.BallTutorial.Hide();
        return new ExitData { StopPoint = stopPoint, IsHitResult = isHitResult };
    }

    /// <summary>Points for a landing: the zone's multiplier of the score so far (halves to even), or the fixed bonus truncated.</summary>
    public static int LandingPoints(ResultZone? zone, int score, float bonus) =>
        zone is not null ? (int)MathF.Round(zone.Multiplier * score, MidpointRounding.ToEven) : (int)bonus;

    IEnumerator DoReadJoystick()
    {
        while (!ballObject!.IsGrounded)
        {
            joystickInput = joystick.IsPressed ? joystick.Direction : null;
            yield return null;
        }
    }

    IEnumerator DoControllBall()
    {
        if (ballObject!.IsGrounded) yield break;
        yield return WaitForFixedStep.Instance;
        while (true)
        {
            // World +X is to the right of the throw, as the joystick's x is for the run.
            if (joystickInput is { } input) ball!.AddForce(new Vector3(input.X * settings.Sensitive, 0f, 0f), ForceMode.VelocityChange);
            if (ballObject.IsGrounded) yield break;
            yield return WaitForFixedStep.Instance;
        }
    }

    IEnumerator WaitForHit()
    {
        double launchedAt = Time.UnscaledTime;
        while (!ballObject!.IsGrounded && ballObject.FirstHit is null)
        {
            if (ball!.Transform.Position.Y < BelowFieldHeight || Time.UnscaledTime - launchedAt > FlightTimeCap)
            {
                Log.Info($"{nameof(BallFlying)}: the ball never came down on the field; a miss");
                break;
            }
            yield return null;
        }
        ballObject.RestoreGravity();
        Tweens.Kill(ballObject.InnerObject);
        var zone = ballObject.FirstHit?.GetComponent<ResultZone>();
        isHitResult = zone is not null;
        ScoreCounter.Instance.AddScore(LandingPoints(zone, ScoreCounter.Instance.Score, settings.Score), ball!.Transform.Position, false);
        stopPoint = ball.Transform.Position;
        SoundCue.Play(this, SoundCue.Thud);
        GameRoot.Instance.Fire(Trigger.BallStopped);
    }

    IEnumerator DoEndAtOnce()
    {
        yield return null;
        GameRoot.Instance.Fire(Trigger.BallStopped);
    }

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
