using System.Collections;
using System.Numerics;
using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Physics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Game.Flow;
using RushLine.Game.Qte;

namespace RushLine.Game.Running;

/// <summary>
/// The final throw. Time slows down while the carrier slides on and the aim gauge swings; a tap (or the end
/// of the aiming time) picks a result zone, and after the throw's wind-up a rigid ball is launched on an arc
/// at 25 degrees that comes down on that zone. Fires <see cref="Trigger.BallThrown"/> at the launch.
/// </summary>
public sealed class BallThrowing : Behaviour, IStateController
{
    public const float LaunchAngle = 25f;

    /// <summary>The landing zones, nearest first; a stronger throw picks a higher index. Set in the scene.</summary>
    public ResultZone[] resultZones = [];

    /// <summary>The celebration at the throw line; set in the scene.</summary>
    public SceneObject? Confeti;

    /// <summary>Extra result zones for the throw; the fireball power-up sets it, and any value above 0 makes a powered throw.</summary>
    public int AdditionalZonesForce = 0;

    [NonSerialized] Rigidbody? ball;
    [NonSerialized] Player? carrier;
    [NonSerialized] Routine? aimRoutine;
    [NonSerialized] Routine? throwRoutine;
    [NonSerialized] Tween aimSlide;
    [NonSerialized] Action<float>? aimCallback;

    BallThrowingStateSettings settings => GameSettings.Instance!.BallThrowingStateSettings;

    GaugeController gauge => GameRoot.Instance.Gauge;

    public void OnEntered(EnterDataBase? data)
    {
        ball = null;
        carrier = GameRoot.Instance.CurrentPlayer;
        carrier.StopMove();
        carrier.Animator.SetTrigger("RunWithBall");
        aimRoutine = StartRoutine(DoAim());
        Confeti?.SetActive(true);
        SoundCue.Play(this, SoundCue.Whistle);
    }

    /// <summary>Leaving before the launch (a restart) ends the slow motion and the aim with it.</summary>
    public ExitDataBase? OnExited()
    {
        StopRoutine(aimRoutine);
        StopRoutine(throwRoutine);
        aimRoutine = throwRoutine = null;
        aimSlide.Kill();
        aimSlide = default;
        if (gauge.IsAlive() && gauge.SceneObject.ActiveSelf) gauge.Hide();
        Time.TimeScale = 1f;
        return new ExitData { Ball = ball };
    }

    /// <summary>The gauge's tap: at the centre (0) the strongest throw, at an extreme (1) the weakest.</summary>
    public void AimCallback(float result)
    {
        StopRoutine(aimRoutine);
        aimRoutine = null;
        throwRoutine = StartRoutine(DoThrowBall(1f - result));
    }

    /// <summary>
    /// The zone a throw of <paramref name="force"/> (0 to 1) picks: the force spreads over the zones from
    /// <paramref name="min"/> to <paramref name="max"/>, rounded half to even, plus the power-up's extra zones.
    /// </summary>
    public static int ZoneIndex(float force, int min, int max, int additional) =>
        additional + (int)MathF.Round(force * (max - min), MidpointRounding.ToEven) + min;

    IEnumerator DoAim()
    {
        var s = settings;
        if (s.AimTime > 0f) Time.TimeScale = 1f / s.AimTime;
        else Log.Error($"{nameof(BallThrowingStateSettings)}.{nameof(s.AimTime)} is {s.AimTime}; aiming without slow motion");
        CameraController.Instance.CameraSettings = s.AimCamera;
        var at = carrier!.Position;
        aimSlide = carrier.Transform.MoveTo(new Vector3(at.X, 0f, at.Z + s.AimMoveDistance), MathF.Max(0f, s.AimTime)).SetUpdate(true);
        gauge.Show(aimCallback ??= AimCallback);
        yield return new WaitForSeconds(s.BallThrowTime);

        // No tap in time: the reading itself is the force.
        gauge.Hide();
        aimRoutine = null;
        throwRoutine = StartRoutine(DoThrowBall(gauge.GetResult()));
    }

    IEnumerator DoThrowBall(float force)
    {
        Time.TimeScale = 1f;
        var s = settings;
        var ballInHand = carrier!.HandHolder.GetComponentInChildren<Ball>(includeInactive: true);
        bool isPowerBall = AdditionalZonesForce > 0;
        carrier.Animator.SetTrigger("Throw");
        yield return new WaitForSeconds(s.BallThrowTime);

        var target = TargetZone(ZoneIndex(force, s.MinResultZone, s.MaxResultZone, AdditionalZonesForce));
        var from = ballInHand is not null ? ballInHand.Transform : carrier.HandHolder;
        ball = EngineObject.Instantiate(s.RigidBallTemplate, from.Position, from.Rotation);
        var flying = ball.GetComponent<Ball>();
        flying?.UseFlightGravity(new Vector3(0f, -10f * s.GravityMultiplier, 0f));
        flying?.ShowTrail(isPowerBall);
        if (target is not null) ball.Velocity = LaunchVelocity(ball, target.Transform.Position);
        else Log.Error($"{nameof(BallThrowing)}: no result zones in the scene; the ball is dropped");
        if (ballInHand is not null) Destroy(ballInHand.SceneObject);
        SoundCue.Play(this, SoundCue.Whoosh);
        throwRoutine = null;
        GameRoot.Instance.Fire(Trigger.BallThrown);
    }

    /// <summary>The zone at <paramref name="index"/>, or the farthest one when the game data asks for more zones than the scene has.</summary>
    ResultZone? TargetZone(int index)
    {
        if (resultZones.Length == 0) return null;
        if (index < 0 || index >= resultZones.Length)
        {
            Log.Warning($"{nameof(BallThrowing)}: the throw picked zone {index}, but there are {resultZones.Length}; it aims at the nearest there is");
            index = Math.Clamp(index, 0, resultZones.Length - 1);
        }
        return resultZones[index];
    }

    /// <summary>
    /// The launch at 25 degrees towards <paramref name="target"/>, lengthened for the ball's drag so that it
    /// comes down on the target rather than a few per cent short of it.
    /// </summary>
    static Vector3 LaunchVelocity(Rigidbody body, Vector3 target)
    {
        float radius = body.GetComponent<SphereCollider>()?.Radius ?? 0f;
        return PhysicsExtensions.AimedBallisticVelocity(body.Transform.Position, target, LaunchAngle, body.Drag, target.Y + radius, Time.FixedDeltaTime);
    }

    public sealed class ExitData : ExitDataBase
    {
        /// <summary>The launched ball; null when the state was left before the launch.</summary>
        public Rigidbody? Ball;
    }
}
