using System.Collections;
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Routines;
using RushLine.Game.Flow;
using RushLine.Game.Qte;

namespace RushLine.Game.Running;

/// <summary>
/// An opponent: waits until the carrier comes near, then chases him, aiming ahead of him until it is close
/// to that point. One close behind him dives at him; one in front may offer a quick-time event once.
/// </summary>
public class Enemy : Character
{
    /// <summary>Ground distance at which the enemy notices the carrier.</summary>
    public float TriggerRange = 20;

    [NonSerialized] Routine? lookingForPlayerRoutine;
    [NonSerialized] Routine? runningRoutine;
    // Tells a chase step that its chase was stopped (or replaced) from inside that very step.
    [NonSerialized] int chaseGeneration;

    /// <summary>The rule under which this enemy offers a quick-time event; null when it offers none or has offered.</summary>
    [field: NonSerialized] public QTEActivatorSettings? QteActivator { get; set; }

    /// <summary>The kind of event this enemy offers; <see cref="QteType.Empty"/> for none.</summary>
    public QteType QteType;

    /// <summary>Added to the enemy's speed (a power-up).</summary>
    public float SpeedBonus { get; set; }

    /// <summary>Raised once, when the enemy in front of the carrier is in place for a quick-time event.</summary>
    [field: NonSerialized] public event Action<Enemy, QteType> StartQteAvailable = delegate { };

    RunningEnemySettings runningEnemySettings => GameSettings.Instance!.RunningEnemySettings;

    public override float GetSpeed() => MathF.Max(0f, runningEnemySettings.MoveSpeed + SpeedBonus);

    protected override void Start()
    {
        var settings = GameSettings.Instance!;
        QteActivator = QteType switch
        {
            QteType.BigBoss => settings.BossQteActivatorSettings,
            QteType.Tackle => settings.TackleQteActivatorSettings,
            _ => null,
        };
    }

    /// <summary>Tests every frame (the first at once) whether the carrier is within <see cref="TriggerRange"/>; then calls back once.</summary>
    public void StartLookingForPlayer(Player player, Action<Enemy> playerEnteredInRange) =>
        lookingForPlayerRoutine = StartRoutine(DoLookingForPlayer(player, playerEnteredInRange));

    public void StopLookingForPlayer() => StopRoutine(lookingForPlayerRoutine);

    IEnumerator DoLookingForPlayer(Player player, Action<Enemy> playerEnteredInRange)
    {
        while (Vector3.Distance(player.Position, Position) > TriggerRange) yield return null;
        playerEnteredInRange(this);
    }

    public void StartRunningToPlayer(Player player)
    {
        chaseGeneration++;
        runningRoutine = StartRoutine(DoRunToPlayer(player, chaseGeneration));
    }

    public void StopRunningToPlayer()
    {
        chaseGeneration++;
        StopRoutine(runningRoutine);
        StopMove();
    }

    IEnumerator DoRunToPlayer(Player player, int generation)
    {
        var settings = runningEnemySettings;
        bool isInterceptRadiusReached = false;
        while (true)
        {
            // Out of play (dived, or beaten in a quick-time event): a later chase does nothing more.
            if (IsKilled) yield break;
            var p = player.Position;
            var e = Position;
            float d = Vector3.Distance(p, e);
            var local = player.Transform.InverseTransformPoint(new Vector3(e.X, 0f, e.Z));
            var l = local.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(local);

            if (l.Z >= 0f && QteActivator is { } activator
                && activator.MinDistance < d && d <= activator.Distance
                && MathF.Abs(l.X) * 90f <= activator.MaxHalfAngle)
            {
                QteActivator = null;
                StartQteAvailable(this, QteType);
                // Taken into a quick-time event: the chase was stopped from inside this step.
                if (generation != chaseGeneration) yield break;
            }

            if (l.Z < 0f)
            {
                if (d <= settings.JumpFromBackDistance)
                {
                    JumpToPlayer(player);
                    yield break;
                }
            }
            else
            {
                var intercept = p + player.Transform.Forward * settings.InterceptDistance;
                var v = intercept - e;
                if (!isInterceptRadiusReached && v.Length() <= settings.InterceptRadius) isInterceptRadiusReached = true;
                if (!isInterceptRadiusReached)
                {
                    Move(Direction(v), 1f);
                    yield return null;
                    continue;
                }
            }

            Move(Direction(p - e), 1f);
            yield return null;
        }
    }

    static Vector3 Direction(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>A dive at the carrier: the enemy leaves play and flies to a point near him along the jump curve.</summary>
    public void JumpToPlayer(Player player)
    {
        StopRunningToPlayer();
        Animator.SetTrigger("JumpForward");
        IsKilled = true;
        Controller.Enabled = false;
        StartRoutine(DoMoveToPlayer(player, runningEnemySettings.JumpTime));
    }

    IEnumerator DoMoveToPlayer(Player player, float duration)
    {
        var settings = runningEnemySettings;
        var start = Transform.Position;
        float t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            var target = player.Position + Vector3.Transform(settings.JumpTargetOffset, player.Transform.Rotation);
            float k = Math.Clamp(settings.JumpSpeedByProgress.Evaluate(t / duration), 0f, 1f);
            Transform.Position = start + (target - start) * k;
            yield return null;
        }
    }
}
