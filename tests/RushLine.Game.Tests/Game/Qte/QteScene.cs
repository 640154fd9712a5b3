using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Game.Flow;
using RushLine.Game.Qte;
using RushLine.Game.Running;
using RushLine.Tests.Game.Flow;
using RushLine.UI;

namespace RushLine.Tests.Game.Qte;

/// <summary>
/// The flow fixture's level run up to a quick-time event: the carrier runs, the level's enemy is put
/// <see cref="Gap"/> units straight ahead of him and offers its event. The fixture's events close the gap
/// to 1 in half a second of real time; the ring goes from scale 2 to 1 in a second.
/// </summary>
public sealed class QteScene : IDisposable
{
    public const float Gap = 6f;

    public readonly FlowFixture Game = new();
    public Enemy Enemy = null!;
    public Player Carrier = null!;

    /// <summary>The frame the event started in (the host's frame number).</summary>
    public int StartFrame;

    public GameRoot Root => Game.Root;

    public QTE Qte => Root.QteState;

    public QteControllerBase Controller => Enemy.QteType == QteType.BigBoss ? Qte.bossQteState : Qte.tackleQteState;

    public QTEUI Ring => Controller.ui;

    public QteSettings Settings => Enemy.QteType == QteType.BigBoss ? GameSettings.Instance!.BossQteSettings : GameSettings.Instance!.TackleQteSettings;

    public QteUiSettings RingSettings => UISettings.Instance!.QteUiSettings;

    /// <summary>The level's score, from the counter of the scene the event was played in (a lost level reloads it).</summary>
    public int Score => counter.Score;

    ScoreCounter counter = null!;

    public float Distance => Vector3.Distance(Carrier.Position, Enemy.Position);

    /// <summary>Plays to the run and starts the event against the level's enemy <paramref name="gap"/> ahead, a boss when <paramref name="boss"/>.</summary>
    public QteScene Begin(bool boss = false, float gap = Gap)
    {
        Game.Start();
        Game.RunUntil(State.WaitForStart);
        Game.DragJoystickUp();
        Game.RunUntil(State.Running);
        // The finger leaves the screen first, so that a tap in the event is a fresh press.
        Assert.True(Game.Host.RunUntil(() => !Input.PointerHeld, 20));
        Carrier = Root.CurrentPlayer;
        counter = ScoreCounter.Instance;
        Enemy = Root.Enemies[0];
        if (boss)
        {
            Enemy.QteType = QteType.BigBoss;
            Root.QteDatas.Add(new QteData { Type = QteType.BigBoss, Count = 1, Chance = 100 });
        }
        Enemy.Transform.Position = Carrier.Position + new Vector3(0, 0, gap);
        StartFrame = Game.Host.Frame;
        Root.RunningState.OnEnemyReadyToStartQte(Enemy, Enemy.QteType);
        Assert.Equal(State.QTE, Root.CurrentState);
        return this;
    }

    /// <summary>A press anywhere on the screen in the coming frame.</summary>
    public void TapNextFrame() => Game.Host.Input.Tap(Game.Host.Frame, new Vector2(270, 700));

    /// <summary>Runs until the event is decided; fails when it is not within <paramref name="maxFrames"/>.</summary>
    public void RunUntilDecided(int maxFrames = 200) =>
        Assert.True(Game.Host.RunUntil(() => Controller.IsDecided, maxFrames), "the event was never decided");

    /// <summary>Runs until the level has left the event step.</summary>
    public void RunUntilEnded(int maxFrames = 400)
    {
        Assert.True(Game.Host.RunUntil(() => Root.CurrentState != State.QTE, maxFrames), "the event never ended");
        // The score label starts on the frame after it is asked for.
        Game.Host.Run(2);
    }

    /// <summary>The decision lines the controllers wrote (one per decided event).</summary>
    public List<string> Decisions => Game.Host.LogMessages
        .Where(m => m.Contains("QteController: ", StringComparison.Ordinal)
                    && (m.Contains("tap at", StringComparison.Ordinal) || m.Contains("no tap", StringComparison.Ordinal)))
        .ToList();

    public void Dispose()
    {
        Game.Dispose();
        Time.TimeScale = 1f;
    }
}
