using System.Collections;
using System.Numerics;
using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Game.Flow;

namespace RushLine.Game.Running;

/// <summary>
/// The pass: the carrier throws, the ball leaves his hand after a moment and flies on an arc to the
/// team-mate at a steady speed, the team-mate catches it, and the state fires
/// <see cref="Trigger.PlayerSwitched"/>. The camera follows a guide point that slides straight from the hand
/// to the catch point, which is smoother than following the ball over its arc.
/// </summary>
public sealed class PlayerSwitching : Behaviour, IStateController
{
    public const string GuideName = "Look at Target";

    [NonSerialized] EnterData? enterData;
    [NonSerialized] SceneObject? guide;

    PassStateSettings passStateSettings => GameSettings.Instance!.PassStateSettings;

    AllySettings allySettings => GameSettings.Instance!.AllySettings;

    public void OnEntered(EnterDataBase? data)
    {
        if (data is not EnterData entry)
        {
            Log.Error($"{nameof(PlayerSwitching)}: entered with {data?.GetType().Name ?? "no data"}; it needs a {nameof(PlayerSwitching)}.{nameof(EnterData)}");
            return;
        }
        enterData = entry;
        entry.CurrentPlayer.Animator.SetTrigger("Throw");
        entry.CurrentPlayer.SpeedProgressBar?.SetActive(false);
        CameraController.Instance.CameraSettings = passStateSettings.FirstStepCameraSettings;
        StartRoutine(DoThrowBall(entry));
    }

    /// <summary>The pass routine runs on to the catch animation by itself; only the camera's guide goes, since the camera returns to the new carrier.</summary>
    public ExitDataBase? OnExited()
    {
        if (guide.IsAlive()) Destroy(guide);
        guide = null;
        return new ExitData { NextPlayer = enterData?.NextPlayer! };
    }

    /// <summary>Seconds to cover <paramref name="distance"/> at the ball's speed; a speed that is not positive passes at once.</summary>
    float FlightTime(float distance)
    {
        float speed = passStateSettings.BallMoveSpeed;
        return speed > 0f ? distance / speed : 0f;
    }

    IEnumerator DoThrowBall(EnterData entry)
    {
        var settings = passStateSettings;
        var ball = GameRoot.Instance.CurrentBall;
        var passer = entry.CurrentPlayer;
        var receiver = entry.NextPlayer.Player;
        var endPosition = receiver.Position + Directions.Up;

        guide = new SceneObject(GuideName);
        guide.Transform.Position = ball.Transform.Position;

        // The passer runs on a little after the throw.
        passer.StopMove();
        var forward = passer.Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() > 1e-10f) forward = Vector3.Normalize(forward);
        passer.Transform.MoveTo(passer.Position + forward * 5f, 0.5f);

        var camera = CameraController.Instance;
        camera.Target = guide.Transform;
        camera.LookAtTarget = guide.Transform;
        guide.Transform.MoveTo(endPosition, settings.ThrowFromHandTime + FlightTime(Vector3.Distance(endPosition, ball.Transform.Position)))
            .SetEase(Ease.Linear);

        yield return new WaitForSeconds(settings.ThrowFromHandTime);

        ball.Transform.LookAt(receiver.Transform);
        ball.Transform.SetParent(null, true);
        var path = PassPath(ball.Transform.Position, endPosition, settings.BallFlyingHeight, settings.FlyingHeightByDistance, allySettings.PassRadius);
        float flight = FlightTime(Vector3.Distance(endPosition, ball.Transform.Position));
        SoundCue.Play(this, SoundCue.Whoosh);
        ball.Transform.PathTo(path, flight, 10).SetEase(Ease.Linear).OnComplete(Caught);

        yield return new WaitForSeconds(MathF.Max(0f, flight - settings.TimeToCatch));
        receiver.Animator.SetTrigger("Catch");
    }

    void Caught()
    {
        SoundCue.Play(this, SoundCue.Catch);
        if (GameRoot.Instance.CurrentState == State.PlayerSwitching) GameRoot.Instance.Fire(Trigger.PlayerSwitched);
    }

    /// <summary>
    /// The arc of a pass from <paramref name="start"/> to the catch point <paramref name="end"/>, as two cubic
    /// Bezier segments (waypoint, leaving control, arriving control): up from the hand to the apex, moving
    /// along the pass at the apex, down onto the catch point from above. The apex rises 2H over the middle,
    /// H being the height scale times the curve's factor for the pass length over the pass radius.
    /// </summary>
    public static Vector3[] PassPath(Vector3 start, Vector3 end, float heightScale, AnimationCurve? heightByDistance, float passRadius)
    {
        var d = end - start;
        float dist = d.Length();
        var n = dist <= 1e-5f ? Vector3.Zero : d / dist;
        var middle = start + d * 0.5f;
        float h = heightScale * (heightByDistance?.Evaluate(passRadius > 0f ? dist / passRadius : 0f) ?? 1f);
        var apex = middle + new Vector3(0f, 2f * h, 0f);
        return
        [
            apex, start + Directions.Up, apex - n * h,
            end, apex + n * h, end + Directions.Up,
        ];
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
