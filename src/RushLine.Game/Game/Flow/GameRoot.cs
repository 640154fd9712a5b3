using System.Numerics;
using Lumo.Analytics;
using Module.MarketingSDK;
using RushLine.Core.StateMachine;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Routines;
using RushLine.Engine.UI;
using RushLine.Game.PowerUps;
using RushLine.Game.Qte;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.UI;
using AdType = Module.MarketingSDK.AdType;
using RunningController = RushLine.Game.Running.Running;

namespace RushLine.Game.Flow;

/// <summary>
/// The root of the gameplay scene: one attempt at one level. It builds the state machine of the attempt,
/// binds each state to its controller in the scene, and carries the level's actors and the values that
/// one state hands to the next. The level moves on only by triggers fired through <see cref="Fire"/>.
/// </summary>
public sealed class GameRoot : SceneSingleton<GameRoot>
{
    const int FrameRate = 35;

    // The state controllers and displays; set in the scene data.
    public LevelBuilder LevelBuilderState = null!;
    public WaitForStart WaitForStartState = null!;
    public RunningController RunningState = null!;
    public QTE QteState = null!;
    public PlayerSwitching PlayerSwitchingState = null!;
    public BallThrowing BallThrowingState = null!;
    public BallFlying BallFlyingState = null!;
    public EndGame EndGameState = null!;
    public Joystick Joystick = null!;
    public RevivePopup RevivePopup = null!;
    public PowerUpPopup PowerUpPopup = null!;
    public Announcer Announcer = null!;
    public ForceBar ForceBar = null!;
    public BallTutorial BallTutorial = null!;
    public GaugeController Gauge = null!;
    public PowerUpsHolder Holder = null!;

    /// <summary>The frost overlay on the field that the freeze power-up shows.</summary>
    public SceneObject FieldFreezeEffect = null!;

    /// <summary>The level played in debug mode; kept across scene loads so that a win can move it on.</summary>
    internal static int? currentDebugLevel;

    [NonSerialized] StateMachine<State, Trigger>? stateMachine;
    [NonSerialized] bool restartButtonPressed;

    // Flow values: what one state's exit hands to a later state's entry.
    [NonSerialized] List<PowerUp> applyPowerups = [];
    [NonSerialized] Ally? nextPlayer;
    [NonSerialized] Enemy? qteActivator;
    [NonSerialized] QteTrigger qteTrigger = QteTrigger.ExitRequest;
    [NonSerialized] Rigidbody? rigidBall;
    [NonSerialized] Vector3 ballStopPoint;
    [NonSerialized] bool isHitResult;
    [NonSerialized] bool isLevelCompleted;

    /// <summary>The character who carries the ball now; replaced after each pass.</summary>
    public Player CurrentPlayer { get; private set; } = null!;

    public PlayerLookAtTarget PlayerLookAtTarget { get; private set; } = null!;

    public Ball CurrentBall { get; private set; } = null!;

    public List<Ally> Allies { get; private set; } = [];

    public List<Enemy> Enemies { get; private set; } = [];

    /// <summary>The level's remaining budget of quick-time events (copies of the level data).</summary>
    public List<QteData> QteDatas { get; private set; } = [];

    /// <summary>Set by every place that shows a rewarded video in this attempt; no interstitial follows one.</summary>
    public bool WasRewardVideoShown { get; set; }

    /// <summary>The machine's current state; <see cref="State.Default"/> until the scene has started.</summary>
    public State CurrentState => stateMachine is null ? State.Default : stateMachine.currentState;

    /// <summary>The machine itself, for tests that look at its configuration; play goes through <see cref="Fire"/>.</summary>
    internal IStateMachine<State, Trigger> Machine => stateMachine!;

    static GameSettings Settings => GameSettings.Instance!;

    /// <summary>A development run with debug settings on: a chosen level is played and the saved level is left alone.</summary>
    static bool IsDebugMode => Platform.IsDevelopmentRun && Settings.DebugSettings.Enabled;

    /// <summary>The zero-based level being played, counting on across loops of the level list.</summary>
    public int CurrentLevel
    {
        get
        {
            if (!IsDebugMode) return PlayerData.Instance.CurrentLevel;
            currentDebugLevel ??= Settings.DebugSettings.Level;
            return currentDebugLevel.Value;
        }
        set
        {
            if (!IsDebugMode)
            {
                PlayerData.Instance.CurrentLevel = value;
                return;
            }
            // Debug mode only ever moves one level on (or replays), whatever is written.
            if (Settings.DebugSettings.Loop) return;
            if (currentDebugLevel.HasValue) currentDebugLevel++;
        }
    }

    /// <summary>The coin balance: the same preference as <see cref="PlayerData.Coins"/>.</summary>
    public int TotalCoins
    {
        get => PlayerData.Instance.Coins;
        set
        {
            var data = PlayerData.Instance;
            Log.Info($"Level paid {value - data.Coins} coins");
            data.Coins = value;
        }
    }

    public void Fire(Trigger trigger)
    {
        if (stateMachine is null)
        {
            Log.Warning($"'{trigger}' fired before the level's state machine was built; ignored");
            return;
        }
        stateMachine.Fire(trigger);
    }

    protected override void Start()
    {
        Time.TargetFrameRate = FrameRate;
        PlayerLookAtTarget = new SceneObject("Player Look At").AddComponent<PlayerLookAtTarget>();
        stateMachine = new StateMachine<State, Trigger>(State.Default);
        applyPowerups = [];
        nextPlayer = null;
        qteActivator = null;
        qteTrigger = QteTrigger.ExitRequest;
        rigidBall = null;
        ballStopPoint = Vector3.Zero;
        isHitResult = false;
        isLevelCompleted = false;

        var m = stateMachine;
        List<IStateConfiguration<State, Trigger>> states =
        [
            m.Configure(State.Default)
                .Permit(Trigger.GameLoaded, State.LevelBuilder),
            m.Configure(State.LevelBuilder, LevelBuilderState)
                .OnGetStateData(LevelBuilderData).OnExitData(LevelBuilt)
                .Permit(Trigger.LevelBuilt, State.Announcer),
            m.Configure(State.Announcer)
                .OnEnter(() => AnnounceMatch().Forget())
                .Permit(Trigger.AnnouncerEnded, State.PowerUps),
            m.Configure(State.WaitForStart, WaitForStartState)
                .Permit(Trigger.RunningStarted, State.Running),
            m.Configure(State.PowerUps)
                .OnEnter(() => ChoosePowerUps().Forget())
                .Permit(Trigger.PowerUpsSelected, State.WaitForStart),
            m.Configure(State.Running, RunningState)
                .OnEnter(StartRunning).OnGetStateData(RunningData).OnExitData(RunningEnded)
                .Permit(Trigger.QteRequest, State.QTE)
                .Permit(Trigger.ThrownToAlly, State.PlayerSwitching)
                .Permit(Trigger.ThrowZoneEntered, State.BallThrowing)
                .Permit(Trigger.PlayerDied, State.ReviveScreen),
            m.Configure(State.QTE, QteState)
                .OnGetStateData(QteEnterData)
                .Permit(Trigger.QteEnded, State.Running)
                .Permit(Trigger.PlayerDied, State.ReviveScreen),
            m.Configure(State.PlayerSwitching, PlayerSwitchingState)
                .OnGetStateData(PassData).OnExitData(PassCaught)
                .Permit(Trigger.PlayerSwitched, State.Running),
            m.Configure(State.BallThrowing, BallThrowingState)
                .OnEnter(HideForceBar).OnExitData(BallThrown)
                .Permit(Trigger.BallThrown, State.BallFlying),
            m.Configure(State.BallFlying, BallFlyingState)
                .OnGetStateData(FlightData).OnExitData(BallStopped)
                .Permit(Trigger.BallStopped, State.EndGame),
            m.Configure(State.ReviveScreen)
                .OnEnter(OfferRevive)
                .Permit(Trigger.ReviveTaken, State.PlayerResurrect)
                .Permit(Trigger.ReviveCanceled, State.EndGame),
            m.Configure(State.PlayerResurrect)
                .OnEnter(() => Resurrect().Forget())
                .Permit(Trigger.PlayerResurrected, State.Running),
            m.Configure(State.EndGame, EndGameState)
                .OnEnter(HideForceBar).OnGetStateData(EndData).OnExitData(LevelResult)
                .Permit(Trigger.RestartRequest, State.Restart),
            m.Configure(State.Restart)
                .OnEnter(LoadNextScene),
        ];
        // Accepted everywhere; EndGame's own entry comes first, and in Restart it is a re-entry that does nothing.
        foreach (var state in states) state.Permit(Trigger.RestartRequest, State.Restart);

        Fire(Trigger.GameLoaded);
    }

    /// <summary>Moves the ball into the carrier's hand; the ball template's root placement is the in-hand offset.</summary>
    public void PutBallToPlayerHand(Player player, Ball ball)
    {
        var template = Settings.LevelSettings.BallTemplate.Transform;
        ball.Transform.SetParent(player.HandHolder, true);
        ball.Transform.LocalPosition = template.Position;
        ball.Transform.LocalEulerAngles = template.EulerAngles;
    }

    public void SetCameraFollowPlayer()
    {
        var camera = CameraController.Instance;
        camera.CameraSettings = Settings.CameraSettings;
        camera.Target = CurrentPlayer.Transform;
        camera.LookAtTarget = CurrentPlayer.Transform;
    }

    /// <summary>Restart control; bound in the scene data. A second press in the same attempt is ignored.</summary>
    public void Restart()
    {
        if (restartButtonPressed) return;
        restartButtonPressed = true;
        // Offered without waiting: the restart does not depend on the advert.
        if (!WasRewardVideoShown) AdsManager.AttemptShowAd(AdType.RewardedVideo, this, null, "restart_button");
        Fire(Trigger.RestartRequest);
    }

    /// <summary>Ends the attempt as lost and restarts it; bound in the scene data.</summary>
    public void LoseRestart()
    {
        int level = CurrentLevel;
        LvlEvents.Instance.LevelFinished(false, 99, LevelBuilder.GetNormalizedLevelId(level), PlayerData.Instance.LevelCount,
            LevelBuilder.GetLevelLoop(level), LevelBuilder.GetLevelName(level));
        Fire(Trigger.RestartRequest);
    }

    EnterDataBase LevelBuilderData(ITransition<State, Trigger> transition) => new LevelBuilder.EnterData { Level = CurrentLevel };

    void LevelBuilt(ITransition<State, Trigger> transition)
    {
        if (transition.ExitData is LevelBuilder.ExitData built)
        {
            CurrentPlayer = built.Player;
            CurrentBall = built.Ball;
            Allies = built.Allies;
            Enemies = built.Enemies;
            QteDatas = built.QteDatas;
        }
        SetCameraFollowPlayer();
        PutBallToPlayerHand(CurrentPlayer, CurrentBall);
        int level = CurrentLevel;
        var data = PlayerData.Instance;
        data.LevelCount++;
        LvlEvents.Instance.LevelStart(LevelBuilder.GetNormalizedLevelId(level), data.LevelCount,
            LevelBuilder.GetLevelLoop(level), LevelBuilder.GetLevelName(level));
    }

    async GameTask AnnounceMatch()
    {
        var ui = UISettings.Instance!;
        var (league, place) = PlayerData.Instance.GetLeague();
        var opponent = league.Teams[place - 1];
        foreach (var enemy in Enemies)
        {
            if (enemy.GetComponentInChildren<EnemyColoring>(true) is { } coloring) coloring.SetTeam(opponent);
        }
        Announcer.Show(ui.PlayerTeam, opponent);
        await GameTask.Delay((int)(ui.AnnouncerSettings.Time * 1000));
        Announcer.Hide();
        Fire(Trigger.AnnouncerEnded);
    }

    async GameTask ChoosePowerUps()
    {
        if (CurrentLevel < UISettings.Instance!.RouletteSettings.MinLevel)
        {
            Fire(Trigger.PowerUpsSelected);
            return;
        }
        // Kept from an earlier attempt at this level: applied again without the roulette.
        if (PlayerData.Instance.ActivePowerUps is { Count: > 0 } kept)
        {
            applyPowerups = kept;
            foreach (var powerUp in applyPowerups) ApplyPowerUp(powerUp);
            Fire(Trigger.PowerUpsSelected);
            return;
        }
        SetCameraFollowPlayer();
        PutBallToPlayerHand(CurrentPlayer, CurrentBall);
        List<PowerUp> powerUps = [new SpeedUp(), new ForceUp(), new FireballUp(), new Unbreakable()];
        powerUps.Shuffle();
        powerUps.RemoveRange(3, powerUps.Count - 3);
        if (!AdsManager.IsAdAvailable(AdType.RewardedVideo))
        {
            Fire(Trigger.PowerUpsSelected);
            return;
        }
        await GameTask.Delay(1000);
        try
        {
            PowerUpPopup.Show(new PowerUpPopupContent { PowerUps = powerUps, RewardsTaken = count => RewardsTaken(powerUps, count) });
        }
        catch (Exception e)
        {
            // The run must start even when the roulette cannot be shown: nothing is won.
            Log.Error($"the power-up roulette could not be shown ({e.Message}); the run starts without power-ups");
            RewardsTaken(powerUps, 0);
        }
    }

    /// <summary>One power-up that fails to apply is logged; the others and the run go on.</summary>
    static void ApplyPowerUp(PowerUp powerUp)
    {
        try
        {
            powerUp.Apply();
        }
        catch (Exception e)
        {
            Log.Error($"{powerUp.GetType().Name} could not be applied: {e.Message}");
        }
    }

    /// <summary>The roulette's report: the first <paramref name="count"/> offered power-ups were won.</summary>
    void RewardsTaken(List<PowerUp> powerUps, int count)
    {
        if (CurrentState != State.PowerUps)
        {
            Log.Warning($"the roulette reported {count} power-ups won while the level is in {CurrentState}; ignored");
            return;
        }
        if (count > 0)
        {
            var at = CurrentPlayer.Position;
            EngineObject.Instantiate(Settings.LevelSettings.PowerUpReceiveVfxTemplate, new Vector3(at.X, 0, at.Z), Upright);
            for (int i = 0; i < count; i++)
            {
                ApplyPowerUp(powerUps[i]);
                applyPowerups.Add(powerUps[i]);
            }
        }
        PlayerData.Instance.ActivePowerUps = new List<PowerUp>(applyPowerups);
        Fire(Trigger.PowerUpsSelected);
    }

    void StartRunning()
    {
        ForceBar.Show();
        if (applyPowerups.Count > 0)
        {
            Holder.Add(applyPowerups.ToArray());
            Log.Info($"power-ups at work in this run: {string.Join(", ", applyPowerups.Select(p => p.GetType().Name))}");
            // May be the very list kept in PlayerData: power-ups serve this attempt and one more.
            applyPowerups.Clear();
        }
        SetCameraFollowPlayer();
    }

    EnterDataBase RunningData(ITransition<State, Trigger> transition) => new RunningController.EnterData
    {
        Player = CurrentPlayer,
        Allies = Allies,
        Enemies = Enemies,
        QteDatas = QteDatas,
    };

    void RunningEnded(ITransition<State, Trigger> transition)
    {
        if (transition.ExitData is not RunningController.ExitData ended) return;
        nextPlayer = ended.NextPlayer;
        qteActivator = ended.QteActivator;
        qteTrigger = ended.QteTrigger;
    }

    EnterDataBase? QteEnterData(ITransition<State, Trigger> transition)
    {
        var activator = qteActivator!;
        var budget = QteDatas.Find(q => q.Type == activator.QteType);
        if (budget is not null) budget.Count--;
        else Log.Error($"{activator} started a {activator.QteType} quick-time event, but the level has no budget for that kind");
        Enemies.Remove(activator);
        return new QTE.EnterData { Player = CurrentPlayer, Target = activator, Trigger = qteTrigger };
    }

    EnterDataBase PassData(ITransition<State, Trigger> transition) => new PlayerSwitching.EnterData
    {
        CurrentPlayer = CurrentPlayer,
        NextPlayer = nextPlayer!,
    };

    void PassCaught(ITransition<State, Trigger> transition)
    {
        if (transition.ExitData is not PlayerSwitching.ExitData caught) return;
        var receiver = caught.NextPlayer;
        CurrentPlayer = receiver.Player;
        PutBallToPlayerHand(CurrentPlayer, CurrentBall);
        SetCameraFollowPlayer();
        Allies.Remove(receiver);
        receiver.RemoveAlly();
        Destroy(receiver);
    }

    /// <summary>At the throw, on a knock-down and at the end, so the bar never stays under the revive card or the result window.</summary>
    void HideForceBar() => ForceBar.SceneObject.SetActive(false);

    void BallThrown(ITransition<State, Trigger> transition)
    {
        if (transition.ExitData is BallThrowing.ExitData thrown) rigidBall = thrown.Ball;
    }

    EnterDataBase FlightData(ITransition<State, Trigger> transition) => new BallFlying.EnterData { Ball = rigidBall };

    void BallStopped(ITransition<State, Trigger> transition)
    {
        if (transition.ExitData is not BallFlying.ExitData stopped) return;
        ballStopPoint = stopped.StopPoint;
        isHitResult = stopped.IsHitResult;
    }

    void OfferRevive()
    {
        // The carrier is down; a revive's run shows the bar again.
        HideForceBar();
        if (!AdsManager.IsAdAvailable(AdType.RewardedVideo))
        {
            Fire(Trigger.ReviveCanceled);
            return;
        }
        RevivePopup.Show(new RevivePopupContent
        {
            CanceledCallback = () => Fire(Trigger.ReviveCanceled),
            ReviveCallback = () => Fire(Trigger.ReviveTaken),
        });
    }

    async GameTask Resurrect()
    {
        var down = CurrentPlayer.ragdoll.IsAlive() ? CurrentPlayer.ragdoll.Transform.Position : CurrentPlayer.Transform.Position;
        EngineObject.Instantiate(Settings.LevelSettings.ResurrectVfxTemplate, down + new Vector3(0, 1.5f, 0), Upright);
        CurrentPlayer.Resurrect();
        await GameTask.Delay(150);
        Fire(Trigger.PlayerResurrected);
    }

    /// <summary>From the revive screen these still hold their first values, which reads as a lost level.</summary>
    EnterDataBase EndData(ITransition<State, Trigger> transition) => new EndGame.EnterData { TargetPoint = ballStopPoint, IsHitResult = isHitResult };

    void LevelResult(ITransition<State, Trigger> transition)
    {
        if (transition.ExitData is not EndGame.ExitData result) return;
        int level = CurrentLevel;
        isLevelCompleted = result.IsWin || result.IsSkipped;
        var data = PlayerData.Instance;
        data.IsShowWinAnimation = isLevelCompleted;
        if (isLevelCompleted)
        {
            data.ActivePowerUps = null;
            CurrentLevel = CurrentLevel + 1;
        }
        LvlEvents.Instance.LevelFinished(isLevelCompleted, 1, LevelBuilder.GetNormalizedLevelId(level), data.LevelCount,
            LevelBuilder.GetLevelLoop(level), LevelBuilder.GetLevelName(level));
    }

    void LoadNextScene()
    {
        Time.TimeScale = 1;
        SceneManager.LoadScene(isLevelCompleted ? "Menu" : "Main");
    }

    /// <summary>Effects are authored lying down; this stands them up.</summary>
    static Quaternion Upright => Euler.ToQuaternion(new Vector3(-90, 0, 0));
}
