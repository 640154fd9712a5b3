using System.Collections;
using System.Numerics;
using RushLine.Core.StateMachine;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.UI;

namespace RushLine.Game.Qte;

/// <summary>
/// One quick-time event against one enemy: time slows so that the closing gap takes a fixed real time, the
/// ring waits for one tap, and then the carrier jumps over the enemy whatever the outcome. The outcome only
/// changes the speed bonus he gets when the event ends; the enemy is beaten either way and the event's price
/// is scored. The kinds differ only in the settings record they read.
/// </summary>
public class QteControllerBase : Behaviour, IStateController
{
    /// <summary>The slowest time the event runs at: a computed scale below it (or no number at all) takes this, so time never stops or runs back.</summary>
    public const float MinTimeScale = 0.05f;

    const float Near = 1e-5f;
    const float LungeTime = 0.5f;
    const float JumpHeight = 2f;
    const float JumpTime = 1f;
    const float JumpLandingBeyond = 2f;
    const int SlowedJumpMs = 500;
    const int JumpRestMs = 500;

    /// <summary>The ring prompt; set in the scene.</summary>
    public QTEUI ui = null!;

    /// <summary>The enemy's animator trigger for its tackle; set in the scene.</summary>
    public string enemyTrigger = "";

    /// <summary>The carrier's jump triggers; one is picked at random. Set in the scene.</summary>
    public string[] playerTriggers = [];

    [NonSerialized] EnterData enterData = null!;
    [NonSerialized] Routine? qte;
    [NonSerialized] bool enemyStartAnimation;
    [NonSerialized] bool isSuccess;
    // Cancels this event's jump when the controller exits: a late step must never reach the next event.
    [NonSerialized] CancellationTokenSource? jump;
    [NonSerialized] Tween jumpTween;
    [NonSerialized] Action<float>? tapResult;

    /// <summary>The settings of this kind of event.</summary>
    protected virtual QteSettings settings => GameSettings.Instance!.BossQteSettings;

    /// <summary>The outcome of the current (or last) event.</summary>
    public bool IsSuccess => isSuccess;

    /// <summary>True once the current event has been decided, by a tap or by the enemy reaching the carrier.</summary>
    public bool IsDecided => jump is not null;

    public virtual void OnEntered(EnterDataBase? data)
    {
        if (data is not EnterData entry)
        {
            Log.Error($"{GetType().Name}: entered with {data?.GetType().Name ?? "no data"}; it needs a {nameof(QteControllerBase)}.{nameof(EnterData)}");
            return;
        }
        enterData = entry;
        isSuccess = false;
        if (StopTime() is null)
        {
            // Already within reach: the tackle lands before there is anything to tap.
            Log.Warning($"{GetType().Name}: {entry.Boss} started the event already within {settings.DistanceToFail} of the carrier; it is lost at once");
            PlayerMakeAction().Forget();
            return;
        }
        tapResult ??= OnTapResult;
        ui.Show(1f, "", tapResult);
        qte = StartRoutine(DoQte());
        CameraController.Instance.CameraSettings = settings.RunningCamera;
    }

    /// <summary>
    /// Slows time so that, at the current closing speed, the gap reaches the fail distance in the event's real
    /// time. Returns the scale set, or null (and leaves time alone) when the gap is already within the fail distance.
    /// </summary>
    public virtual float? StopTime()
    {
        var s = settings;
        var player = enterData.Player;
        var enemy = enterData.Boss;
        float d = Vector3.Distance(player.Position, enemy.Position);
        var scale = TimeScaleFor(d, s.DistanceToFail, player.GetSpeed(), enemy.GetSpeed(), s.TimeToEnd);
        if (scale is float value) Time.TimeScale = value;
        return scale;
    }

    /// <summary>
    /// The time scale at which a gap of <paramref name="distance"/>, closing at the two speeds, shrinks to
    /// <paramref name="distanceToFail"/> in <paramref name="timeToEnd"/> real seconds; null when the gap is
    /// already at or within it. A scale that is no number, infinite or below <see cref="MinTimeScale"/>
    /// (stopped characters, a zero time) takes <see cref="MinTimeScale"/>.
    /// </summary>
    public static float? TimeScaleFor(float distance, float distanceToFail, float carrierSpeed, float enemySpeed, float timeToEnd)
    {
        if (!(distance > distanceToFail)) return null;
        float scale = ((distance - distanceToFail) / (carrierSpeed + enemySpeed)) / timeToEnd;
        return float.IsFinite(scale) && scale >= MinTimeScale ? scale : MinTimeScale;
    }

    /// <summary>The approach, one step a frame on scaled time: both run at each other until the gap closes to the fail distance.</summary>
    IEnumerator DoQte()
    {
        var player = enterData.Player;
        var enemy = enterData.Boss;
        var s = settings;
        while (true)
        {
            var p = player.Position;
            var e = enemy.Position;
            float d = Vector3.Distance(p, e);
            if (d <= s.DistanceToFail)
            {
                isSuccess = false;
                Log.Info($"{GetType().Name}: no tap before the enemy reached the carrier (ring at {ui.Progress:0.000}), failure");
                PlayerMakeAction().Forget();
                yield break;
            }
            if (!enemyStartAnimation && d <= s.DistanceToStartAnimation)
            {
                StartEnemyAnimation();
                enemyStartAnimation = true;
            }
            var toEnemy = d <= Near ? Vector3.Zero : (e - p) / d;
            player.Move(toEnemy, 1f);
            if (!enemyStartAnimation) enemy.Move(-toEnemy, 1f);
            yield return null;
        }
    }

    /// <summary>The ring's report of a tap: a success when the ring was close enough to its target.</summary>
    public void OnTapResult(float result)
    {
        if (IsDecided) return;
        isSuccess = result <= UISettings.Instance!.QteUiSettings.NormalProgress;
        Log.Info($"{GetType().Name}: tap at {result:0.000}, {(isSuccess ? "success" : "failure")}");
        PlayerMakeAction().Forget();
    }

    /// <summary>The enemy stops where he is and dives at the carrier.</summary>
    public virtual void StartEnemyAnimation()
    {
        var enemy = enterData.Boss;
        var player = enterData.Player;
        enemy.Controller.Enabled = false;
        enemy.StopMove();
        enemy.Animator.SetTrigger(enemyTrigger);
        enemy.Transform.MoveTo(enemy.Transform.Position + Toward(enemy.Position, player.Position), LungeTime);
    }

    /// <summary>The decision: the ring goes, time runs slowed for the first half of the jump over the enemy, then the event ends.</summary>
    public virtual async GameTask PlayerMakeAction()
    {
        // Exactly one decision an event: a tap and the fail distance in the same frame give the first.
        if (IsDecided) return;
        jump = new CancellationTokenSource();
        var cancel = jump.Token;
        var s = settings;
        var player = enterData.Player;
        var enemy = enterData.Boss;

        CameraController.Instance.CameraSettings = s.JumpCamera;
        ui.Hide();
        StopRoutine(qte);
        if (!enemyStartAnimation)
        {
            StartEnemyAnimation();
            enemyStartAnimation = true;
        }
        SoundCue.Play(this, SoundCue.Hit);
        Time.TimeScale = s.JumpTimeScale;
        player.StopMove();
        if (playerTriggers.Length > 0) player.Animator.SetTrigger(playerTriggers[ListExtensions.Random.Next(0, playerTriggers.Length)]);
        var over = Toward(player.Position, enemy.Position);
        jumpTween = player.Transform.JumpTo(enemy.Position + over * JumpLandingBeyond, JumpHeight, 1, JumpTime).SetEase(Ease.Linear);

        await GameTask.Delay(SlowedJumpMs, cancel: cancel);
        Time.TimeScale = 1f;
        await GameTask.Delay(JumpRestMs, cancel: cancel);
        enterData.RootState.Fire(QteTrigger.ExitRequest);
    }

    public virtual ExitDataBase? OnExited()
    {
        ui.Hide();
        Time.TimeScale = 1f;
        enemyStartAnimation = false;
        jump?.Cancel();
        jump = null;
        // Normally landed by now; after a knock-down it must not carry the hidden body on.
        jumpTween.Kill();
        jumpTween = default;
        if (enterData is null) return null;

        var s = settings;
        var enemy = enterData.Boss;
        enemy.IsKilled = true;
        ScoreCounter.Instance.AddScore(s.Price, enemy.Position, false);
        var carrier = GameRoot.Instance.CurrentPlayer;
        carrier.SpeedBonus += isSuccess ? s.SuccessBonusSpeed : s.FailBonusSpeed;
        carrier.RecalculateSpeedBonus();
        StopRoutine(qte);
        qte = null;
        return null;
    }

    static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var v = to - from;
        float length = v.Length();
        return length <= Near ? Vector3.Zero : v / length;
    }

    /// <summary>What the event's own machine hands to the controller of the state it enters.</summary>
    public sealed class EnterData : EnterDataBase
    {
        /// <summary>The current ball carrier.</summary>
        public Player Player = null!;

        /// <summary>The opposing enemy (a tackler too, despite the name).</summary>
        public Enemy Boss = null!;

        /// <summary>The owning event state; the controller asks it to end the event.</summary>
        public QTE RootState = null!;
    }
}
