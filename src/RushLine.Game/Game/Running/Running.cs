using System.Collections;
using System.Numerics;
using RushLine.Core.StateMachine;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Routines;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Game.Qte;

namespace RushLine.Game.Running;

/// <summary>
/// The run itself: the carrier runs under the joystick, enemies look for him and chase him, teammates ahead
/// within pass range are marked, and the state waits for a pass, an accepted quick-time event offer or the
/// throw zone (the carrier's death is fired by the carrier). Once every enemy is out of play the carrier
/// gets an endless power mode and runs to the throw zone on his own.
/// </summary>
public sealed class Running : Behaviour, IStateController
{
    /// <summary>The pass guide line from the carrier to the nearest teammate who can take a pass.</summary>
    public LineRenderer temp_lineRenderer = null!;

    [NonSerialized] Player player = null!;
    [NonSerialized] EnterData enterData = null!;
    [NonSerialized] Routine? waitForAllyRoutine;
    [NonSerialized] Routine? waitForJoystickUp;
    [NonSerialized] Routine? tryToActivatePowermode;
    [NonSerialized] Routine? waitForThrowZone;
    [NonSerialized] Routine? moveToEndZone;
    [NonSerialized] Ally? nextPlayer;
    [NonSerialized] Enemy? qteActivator;
    [NonSerialized] QteTrigger qteTrigger = QteTrigger.ExitRequest;

    // Made once so that subscribing and the per-frame watchers allocate nothing.
    [NonSerialized] Action<Enemy, QteType>? qteOfferHandler;
    [NonSerialized] Action<Enemy>? inRangeHandler;
    [NonSerialized] RunningAllyOrder? allyOrder;

    Joystick joystick => GameRoot.Instance.Joystick;

    BallThrowingStateSettings throwingSettings => GameSettings.Instance!.BallThrowingStateSettings;

    Action<Enemy, QteType> QteOfferHandler => qteOfferHandler ??= OnEnemyReadyToStartQte;

    Action<Enemy> InRangeHandler => inRangeHandler ??= OnPlayerInRangeOfEnemy;

    RunningAllyOrder AllyOrder => allyOrder ??= new RunningAllyOrder();

    public void OnEntered(EnterDataBase? data)
    {
        if (data is not EnterData entry)
        {
            Log.Error($"{nameof(Running)}: entered with {data?.GetType().Name ?? "no data"}; it needs a {nameof(Running)}.{nameof(EnterData)}");
            return;
        }
        enterData = entry;
        player = entry.Player;

        player.Enabled = true;
        PlayerController.Instance.Player = player;
        player.RecalculateSpeedBonus();
        player.SpeedProgressBar?.SetActive(true);

        waitForAllyRoutine = StartRoutine(DoWaitForAllyInRange());
        waitForJoystickUp = StartRoutine(DoWaitForJoystickUp());
        tryToActivatePowermode = StartRoutine(DoTryToActivatePowermode());

        var enemies = entry.Enemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            enemy.StopLookingForPlayer();
            enemy.StopRunningToPlayer();
            // An enemy already in range starts its chase inside this call, before its offer is subscribed.
            enemy.StartLookingForPlayer(player, InRangeHandler);
            if (enemy.QteType != QteType.Empty && entry.QteDatas.Count > 0)
            {
                var budget = FirstQteData(enemy.QteType);
                if (budget is not null && budget.Count > 0) enemy.StartQteAvailable += QteOfferHandler;
            }
        }

        waitForThrowZone = StartRoutine(DoWaitForThrowZone());

        // Until the joystick is used the carrier faces and runs down-field.
        var controller = PlayerController.Instance;
        controller.direction ??= new Vector3(0f, 1f, 0f);
    }

    public ExitDataBase? OnExited()
    {
        if (player.IsAlive()) player.Enabled = false;
        PlayerController.Instance.Player = null;

        StopRoutine(moveToEndZone);
        StopRoutine(waitForAllyRoutine);
        StopRoutine(waitForJoystickUp);
        StopRoutine(tryToActivatePowermode);
        StopRoutine(waitForThrowZone);

        if (enterData is not null)
        {
            foreach (var ally in enterData.Allies)
                if (ally.IsAlive()) ally.TogglePassTable(false);
            // Chasing enemies keep chasing their target while the next state runs.
            foreach (var enemy in enterData.Enemies)
            {
                if (!enemy.IsAlive()) continue;
                enemy.StopLookingForPlayer();
                enemy.StartQteAvailable -= QteOfferHandler;
            }
        }
        SetGuideLine(Vector3.Zero, Vector3.Zero);

        return new ExitData { NextPlayer = nextPlayer, QteActivator = qteActivator, QteTrigger = qteTrigger };
    }

    /// <summary>Handler of an enemy's quick-time event offer: taken when the level's chance for its kind says so.</summary>
    public void OnEnemyReadyToStartQte(Enemy sender, QteType qteType)
    {
        var budget = FirstQteData(qteType);
        if (budget is null)
        {
            Log.Error($"{nameof(Running)}: {sender} offered a {qteType} event, but the level has no budget for that kind");
            return;
        }
        // 101 values: a chance of 100 always accepts, 0 accepts one draw in 101.
        int draw = ListExtensions.Random.Next(0, 101);
        if (budget.Chance < draw) return;

        qteActivator = sender;
        if (qteType == QteType.Tackle) qteTrigger = QteTrigger.TackleRequest;
        else if (qteType == QteType.BigBoss) qteTrigger = QteTrigger.BigBossRequest;
        GameRoot.Instance.Fire(Trigger.QteRequest);
    }

    /// <summary>An enemy has noticed the carrier: it stops looking and starts chasing him.</summary>
    public void OnPlayerInRangeOfEnemy(Enemy enemy)
    {
        enemy.StopLookingForPlayer();
        enemy.StartRunningToPlayer(player);
    }

    /// <summary>A teammate in pass range who is ahead of the carrier (strictly further down-field).</summary>
    public bool CanGivePassToAlly(Ally ally) => ally.IsInRangeOfPass && ally.Player.Position.Z > player.Position.Z;

    /// <summary>Records the receiver and fires the pass; <paramref name="currentPlayer"/> is not used.</summary>
    public void PushBallToNextPlayer(Player currentPlayer, Ally nextPlayer)
    {
        this.nextPlayer = nextPlayer;
        GameRoot.Instance.Fire(Trigger.ThrownToAlly);
    }

    QteData? FirstQteData(QteType type)
    {
        var datas = enterData.QteDatas;
        for (int i = 0; i < datas.Count; i++)
            if (datas[i].Type == type) return datas[i];
        return null;
    }

    void SetGuideLine(Vector3 from, Vector3 to)
    {
        if (!temp_lineRenderer.IsAlive()) return;
        var points = temp_lineRenderer.Points;
        if (points.Length != 2) temp_lineRenderer.Points = points = new Vector3[2];
        points[0] = from;
        points[1] = to;
    }

    /// <summary>Every eligible teammate shows his pass marker; the guide line goes to the nearest one.</summary>
    IEnumerator DoWaitForAllyInRange()
    {
        while (true)
        {
            var allies = AllyOrder.Sort(enterData.Allies, player.Position);
            bool lineGiven = false;
            for (int i = 0; i < allies.Count; i++)
            {
                var ally = allies[i];
                bool show = CanGivePassToAlly(ally);
                ally.TogglePassTable(show);
                if (show && !lineGiven)
                {
                    SetGuideLine(player.Position, ally.Player.Position);
                    lineGiven = true;
                }
            }
            if (!lineGiven) SetGuideLine(Vector3.Zero, Vector3.Zero);
            yield return null;
        }
    }

    /// <summary>A pass is tried on both edges of a touch, and only on an edge.</summary>
    IEnumerator DoWaitForJoystickUp()
    {
        bool wasJoystickActive = false;
        while (true)
        {
            bool pressed = joystick.IsPressed;
            if (pressed != wasJoystickActive)
            {
                var allies = AllyOrder.Sort(enterData.Allies, player.Position);
                for (int i = 0; i < allies.Count; i++)
                {
                    if (!CanGivePassToAlly(allies[i])) continue;
                    PushBallToNextPlayer(player, allies[i]);
                    break;
                }
            }
            wasJoystickActive = pressed;
            yield return null;
        }
    }

    IEnumerator DoTryToActivatePowermode()
    {
        while (!AllEnemiesOutOfPlay()) yield return null;
        player.StartPowerMode(9999f, GameSettings.Instance!.PlayerSettings.NoEnemiesPowerModeAdditionalSpeed);
        moveToEndZone = StartRoutine(DoRunToThrowZone());
    }

    bool AllEnemiesOutOfPlay()
    {
        var enemies = enterData.Enemies;
        for (int i = 0; i < enemies.Count; i++)
            if (!enemies[i].IsKilled) return false;
        return true;
    }

    /// <summary>No end of its own: the throw-zone watcher ends the state 3 units before the end point.</summary>
    IEnumerator DoRunToThrowZone()
    {
        PlayerController.Instance.Player = null;
        var settings = throwingSettings;
        float x = player.Position.X;
        float endX = MathF.Abs(x) < settings.ZoneWidth ? x : settings.ZoneWidth * (x >= 0f ? 1f : -1f);
        var endPoint = new Vector3(endX, 0f, settings.ZonePosition + 3f);
        while (true)
        {
            var toEnd = endPoint - player.Position;
            float distance = toEnd.Length();
            player.Move(distance <= 1e-5f ? Vector3.Zero : toEnd / distance, 1f);
            yield return null;
        }
    }

    IEnumerator DoWaitForThrowZone()
    {
        while (player.Position.Z < throwingSettings.ZonePosition) yield return null;
        GameRoot.Instance.Fire(Trigger.ThrowZoneEntered);
    }

    /// <summary>What the running state needs on entry; built by <see cref="GameRoot"/> from its live lists.</summary>
    public sealed class EnterData : EnterDataBase
    {
        /// <summary>The carrier.</summary>
        public Player Player = null!;

        /// <summary>The level's remaining teammates (the live list).</summary>
        public List<Ally> Allies = new();

        /// <summary>The level's remaining enemies (the live list: enemies removed elsewhere vanish from view at once).</summary>
        public List<Enemy> Enemies = new();

        /// <summary>The level's quick-time event budget.</summary>
        public List<QteData> QteDatas = new();
    }

    /// <summary>What the running state hands on: the pass receiver, or the quick-time event's enemy and trigger.</summary>
    public sealed class ExitData : ExitDataBase
    {
        public Ally? NextPlayer;
        public QteTrigger QteTrigger;
        public Enemy? QteActivator;
    }
}
