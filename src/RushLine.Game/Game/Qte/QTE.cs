using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Game.Flow;
using RushLine.Game.Running;

namespace RushLine.Game.Qte;

/// <summary>
/// The level's quick-time event step. Its own small machine picks the controller for the enemy who started
/// it (the boss or an ordinary tackler); leaving that controller's state ends the step.
/// </summary>
public sealed class QTE : Behaviour, IStateController
{
    /// <summary>Serves the boss; set in the scene.</summary>
    public QteControllerBase bossQteState = null!;

    /// <summary>Serves ordinary tacklers; set in the scene.</summary>
    public QteControllerBase tackleQteState = null!;

    [NonSerialized] StateMachine<QteType, QteTrigger>? stateMachine;
    [NonSerialized] EnterData? enterData;

    /// <summary>The event in progress; <see cref="QteType.Empty"/> between events.</summary>
    public QteType CurrentType => stateMachine?.currentState ?? QteType.Empty;

    protected override void Start() => BuildMachine();

    void BuildMachine()
    {
        if (stateMachine is not null) return;
        var m = new StateMachine<QteType, QteTrigger>(QteType.Empty);
        m.Configure(QteType.Empty)
            .Permit(QteTrigger.BigBossRequest, QteType.BigBoss)
            .Permit(QteTrigger.TackleRequest, QteType.Tackle);
        foreach (var (type, controller) in new[] { (QteType.BigBoss, bossQteState), (QteType.Tackle, tackleQteState) })
        {
            m.Configure(type, controller)
                .OnGetStateData(ControllerData)
                .OnExit(() => GameRoot.Instance.Fire(Trigger.QteEnded))
                .Permit(QteTrigger.ExitRequest, QteType.Empty);
        }
        stateMachine = m;
    }

    EnterDataBase? ControllerData(ITransition<QteType, QteTrigger> transition) => enterData is null ? null : new QteControllerBase.EnterData
    {
        Player = enterData.Player,
        Boss = enterData.Target,
        RootState = this,
    };

    public void Fire(QteTrigger trigger)
    {
        BuildMachine();
        stateMachine!.Fire(trigger);
    }

    public void OnEntered(EnterDataBase? data)
    {
        if (data is not EnterData entry)
        {
            Log.Error($"{nameof(QTE)}: entered with {data?.GetType().Name ?? "no data"}; it needs a {nameof(QTE)}.{nameof(EnterData)}");
            return;
        }
        enterData = entry;
        entry.Target.StopRunningToPlayer();
        var controller = entry.Trigger switch
        {
            QteTrigger.BigBossRequest => bossQteState,
            QteTrigger.TackleRequest => tackleQteState,
            _ => null,
        };
        if (!controller.IsAlive())
        {
            // Nothing could ever end the step: the run goes on without the event.
            Log.Error($"{nameof(QTE)}: no event controller for '{entry.Trigger}'; the event is skipped");
            GameRoot.Instance.Fire(Trigger.QteEnded);
            return;
        }
        Fire(entry.Trigger);
    }

    /// <summary>
    /// Also ends an event that the level leaves for another reason (a knock-down): the controller still
    /// cleans up. In the normal end the machine is already leaving, so this second request is only logged.
    /// </summary>
    public ExitDataBase? OnExited()
    {
        if (CurrentType != QteType.Empty) Fire(QteTrigger.ExitRequest);
        return null;
    }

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
