using System.Numerics;
using System.Reflection;
using RushLine.Core.StateMachine;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Game.Qte;
using RushLine.Game.Running;
using RunningState = RushLine.Game.Running.Running;
using RushLine.Engine.Mathematics;

namespace RushLine.Tests.Game.Running;

/// <summary>
/// The running state on the characters' small field: a joystick over the whole screen, the scene's player
/// controller, and a machine that goes from <see cref="State.WaitForStart"/> into <see cref="State.Running"/>
/// with the root's live lists and out again by the running state's four ways. The throw line lies at
/// <see cref="ThrowLine"/>. Reusable by the full-level tests: only the field is the fixture's own.
/// </summary>
public sealed class RunningStateFixture : IDisposable
{
    public const float ThrowLine = 40f;
    public const float ZoneWidth = 5f;

    public readonly RunningFixture Field;
    public readonly RunningState Running;
    public readonly Joystick Joystick;
    public readonly PlayerController Controller;
    public readonly LineRenderer GuideLine;
    public readonly List<RunningState.ExitData> Exits = [];

    public RunningStateFixture(Action<GameSettings>? configure = null)
    {
        Field = new RunningFixture(s =>
        {
            s.BallThrowingStateSettings.ZonePosition = ThrowLine;
            s.BallThrowingStateSettings.ZoneWidth = ZoneWidth;
            s.AllySettings.PassRadius = 15f;
            configure?.Invoke(s);
        });

        var canvas = Canvas.Create("HUD");
        var stick = RectTransform.Create("Joystick", canvas.Transform);
        stick.Stretch();
        Joystick = stick.SceneObject.AddComponent<Joystick>();
        Root.Joystick = Joystick;

        Controller = new SceneObject("Player Controller").AddComponent<PlayerController>();
        var runningObject = new SceneObject("Running");
        Running = runningObject.AddComponent<RunningState>();
        GuideLine = runningObject.AddComponent<LineRenderer>();
        Running.temp_lineRenderer = GuideLine;

        var machine = new StateMachine<State, Trigger>(State.WaitForStart);
        machine.Configure(State.WaitForStart).Permit(Trigger.RunningStarted, State.Running);
        machine.Configure(State.Running, Running)
            .OnGetStateData(_ => new RunningState.EnterData { Player = Root.CurrentPlayer, Allies = Root.Allies, Enemies = Root.Enemies, QteDatas = Root.QteDatas })
            .OnExitData(t => { if (t.ExitData is RunningState.ExitData exit) Exits.Add(exit); })
            .Permit(Trigger.QteRequest, State.QTE)
            .Permit(Trigger.ThrownToAlly, State.PlayerSwitching)
            .Permit(Trigger.ThrowZoneEntered, State.BallThrowing)
            .Permit(Trigger.PlayerDied, State.ReviveScreen);
        machine.Configure(State.QTE).Permit(Trigger.QteEnded, State.Running);
        machine.Configure(State.PlayerSwitching).Permit(Trigger.PlayerSwitched, State.Running);
        machine.Configure(State.BallThrowing);
        machine.Configure(State.ReviveScreen);
        typeof(GameRoot).GetField("stateMachine", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(Root, machine);
    }

    public GameRoot Root => Field.Root;

    public State State => Root.CurrentState;

    public RunningState.ExitData LastExit => Exits[^1];

    /// <summary>A carrier standing at <paramref name="position"/>, facing down-field, with his component off until the run.</summary>
    public Player AddCarrier(Vector3 position)
    {
        var carrier = Field.AddPlayer(position, enabled: false);
        Field.SetCarrier(carrier);
        return carrier;
    }

    /// <summary>A teammate at <paramref name="position"/>: his own uncontrolled body with a pass marker, in the root's list.</summary>
    public Ally AddAlly(Vector3 position)
    {
        var body = Field.AddPlayer(position, enabled: false);
        var marker = new SceneObject("Pass Marker");
        marker.Transform.SetParent(body.Transform, false);
        marker.SetActive(false);
        var ally = body.SceneObject.AddComponent<Ally>();
        ally.Player = body;
        ally.PassTable = marker;
        Root.Allies.Add(ally);
        return ally;
    }

    /// <summary>An enemy at <paramref name="position"/> in the root's list, facing up-field towards the carrier.</summary>
    public Enemy AddEnemy(Vector3 position, QteType qteType = QteType.Empty)
    {
        var enemy = Field.AddEnemy(position, qteType);
        enemy.Transform.Rotation = Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI);
        Root.Enemies.Add(enemy);
        return enemy;
    }

    /// <summary>An enemy far down-field, so that the field is not clear and the joystick keeps steering.</summary>
    public Enemy AddFarEnemy() => AddEnemy(new Vector3(0, 0, ThrowLine + 500));

    public void AddQteBudget(QteType type, int count, int chance) =>
        Root.QteDatas.Add(new QteData { Type = type, Count = count, Chance = chance });

    /// <summary>Lets the objects start (a frame), then enters the running state as the first touch does.</summary>
    public void Enter()
    {
        Field.Host.Step();
        Root.Fire(Trigger.RunningStarted);
    }

    /// <summary>Runs until the machine leaves the running state; false when it is still running after <paramref name="maxFrames"/>.</summary>
    public bool RunUntilExit(int maxFrames = 300) => Field.Host.RunUntil(() => State != State.Running, maxFrames);

    public void Dispose()
    {
        Field.Dispose();
    }
}
