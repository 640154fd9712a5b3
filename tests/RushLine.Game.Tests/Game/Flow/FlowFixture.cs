/*
 * Builds a complete but tiny level for the flow tests, so the real state machine, controllers and
 * windows run without the shipped content. The constructor clears shared static state, registers
 * plain templates, writes the settings files and registers two scenes; BuildMain runs later, when
 * a test calls Start, which leaves room to change PlayerData or the files in between. Tests then
 * move the game along with the RunUntil and PlayTo helpers and read what happened from the host's
 * log and the list of loaded scenes. Dispose has to run, because the templates and the scene event
 * are static.
 */
using System.Numerics;
using Lumo.Analytics;
using RushLine.Content;
using RushLine.Content.Scenes;
using RushLine.Content.Templates;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Engine.Storage;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;
using RushLine.Game.Qte;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Tests.Game.Flow;

/// <summary>
/// A small gameplay scene "Main" around <see cref="GameRoot"/> (every controller, the real windows, plain
/// fixture templates, settings in a temporary assets folder) and an empty "Menu", on the headless host.
/// The carrier starts a few units short of the throw line, so a short drag of the joystick ends the run;
/// his team-mate waits behind him, so a touch passes nothing by itself.
/// </summary>
public sealed class FlowFixture : IDisposable
{
    /// <summary>
    /// The z position where the run ends; the spawn points, the throw settings and the result zones
    /// are all worked out from it.
    /// </summary>
    public const float ThrowLine = 20;
    public const string LabelFormat = "LEVEL {0}";
    /// <summary>
    /// Different prices, so a test can tell from the amount which of the two events was paid for.
    /// </summary>
    public const int TacklePrice = 40, BossPrice = 90;
    /// <summary>
    /// Three unequal parts, so a swapped or lost axis shows up when the ball's place in the hand is
    /// compared.
    /// </summary>
    public static readonly Vector3 BallInHand = new(0.1f, 0.2f, 0.3f);

    /// <summary>Result zones beyond the throw line, <see cref="ZoneDepth"/> deep each, the first starting 3 past the line.</summary>
    public const int ZoneCount = 4;
    public const float ZoneDepth = 3f;

    public readonly HeadlessHost Host = new();
    public readonly TempAssets Assets = new();
    /// <summary>
    /// Scene names in load order, filled by OnLoaded; a scene loaded twice is listed twice.
    /// </summary>
    public readonly List<string> LoadedScenes = [];

    /// <summary>
    /// Both debug and ui are raw JSON members without outer braces: debug becomes the body of
    /// DebugSettings, while ui is added after a comma at the end of UISettings, so it must not
    /// begin with one. The default minRouletteLevel of 100 lies far above the two default levels.
    /// </summary>
    public FlowFixture(int levelCount = 2, int minRouletteLevel = 100, float announcerTime = 0.5f, string debug = "", string ui = "")
    {
        PlayerData.Instance.IsShowWinAnimation = false;
        PlayerData.Instance.ActivePowerUps = null;
        // Static, so a debug level left by an earlier test would otherwise carry over into this
        // one.
        GameRoot.currentDebugLevel = null;
        RegisterTemplates();
        WriteAssets(levelCount, minRouletteLevel, announcerTime, debug, ui);
        Host.Register("Main", BuildMain).Register("Menu", _ => new SceneObject("Menu root"));
        // Subscribed before Start, so the first load of Main is recorded as well.
        SceneManager.Loaded += OnLoaded;
    }

    public GameRoot Root => GameRoot.Instance;

    /// <summary>
    /// Needs Main to be loaded: the empty Menu scene has no LevelBuilder, and the lookup would then
    /// fail on null.
    /// </summary>
    public Label LevelLabel => SceneManager.FindFirst<LevelBuilder>()!.levelLabel;

    /// <summary>
    /// The states the level's machine entered since the fixture was made, from its "CURRENT STATE" lines (the
    /// quick-time event's own machine writes such lines too; its states are left out).
    /// </summary>
    public List<string> States => Host.LogMessages
        .Where(m => m.StartsWith("CURRENT STATE ", StringComparison.Ordinal))
        .Select(m => m["CURRENT STATE ".Length..])
        .Where(name => Enum.TryParse<State>(name, out _)).ToList();

    public void Start() => Host.Start("Main");

    /// <summary>Runs frames until the machine is in <paramref name="state"/>; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(State state, int maxFrames = 400)
    {
        // HasInstance is tested first because the condition also runs on frames where no GameRoot
        // exists, such as after a change to Menu.
        bool reached = Host.RunUntil(() => GameRoot.HasInstance && Root.CurrentState == state, maxFrames);
        Assert.True(reached, $"never reached {state}; states: {string.Join(" > ", States)}");
    }

    /// <summary>Runs frames until a scene other than the current one has been loaded.</summary>
    public string RunUntilNextScene(int maxFrames = 400)
    {
        // Compares the number of loads and not the names, so a reload of Main counts as the next
        // scene. A load that happened before this call is not seen, so call it before running the
        // frames that change the scene.
        int loads = LoadedScenes.Count;
        Assert.True(Host.RunUntil(() => LoadedScenes.Count > loads, maxFrames), $"no scene was loaded; states: {string.Join(" > ", States)}");
        return LoadedScenes[^1];
    }

    /// <summary>Presses the middle of the screen and drags up: the carrier starts and runs down-field.</summary>
    public void DragJoystickUp()
    {
        // The gesture is only queued here, counted from the current frame: press at f, then 120
        // units up from f + 1 to f + 4. Nothing moves until the caller runs frames.
        int f = Host.Frame;
        Host.Input.Press(f, new Vector2(270, 300)).Drag(f + 1, f + 4, new Vector2(270, 300), new Vector2(270, 420));
    }

    /// <summary>Presses at <paramref name="from"/> and drags to <paramref name="to"/>, where the finger stays down.</summary>
    public void HoldStick(Vector2 from, Vector2 to)
    {
        int f = Host.Frame;
        Host.Input.Press(f, from);
        // Moves in quarters, at 0.25, 0.5, 0.75 and 1, so the last step lands exactly on the
        // target. No release is queued.
        for (int i = 1; i <= 4; i++) Host.Input.Move(f + i, Vector2.Lerp(from, to, i / 4f));
    }

    /// <summary>Takes every enemy out of play, so the carrier runs to the throw line on his own.</summary>
    public void ClearEnemies()
    {
        // Works on the enemies present now, so it has to come after the level is built.
        foreach (var enemy in Root.Enemies) enemy.IsKilled = true;
    }

    /// <summary>From the start of the scene to the end of the run at the throw line.</summary>
    public void PlayToThrowLine()
    {
        RunUntil(State.WaitForStart);
        DragJoystickUp();
        RunUntil(State.Running);
        // Waits for Running first, when the enemies exist; with them out of play the carrier
        // covers the last 4 units unhindered.
        ClearEnemies();
        RunUntil(State.BallThrowing);
    }

    /// <summary>From the start of the scene to a knock-down in the run, reported as the carrier reports it.</summary>
    public void PlayToKnockDown()
    {
        RunUntil(State.WaitForStart);
        DragJoystickUp();
        RunUntil(State.Running);
        // Fires the trigger directly, so the knock-down doesn't depend on an enemy reaching the
        // carrier. No frame is run afterwards; the caller plays on from here.
        Root.Fire(Trigger.PlayerDied);
    }

    /// <summary>The placements of the advert requests logged since the fixture was made.</summary>
    public List<string> AdvertRequests => Host.LogMessages
        .Where(m => m.StartsWith("AttemptShowAd.", StringComparison.Ordinal))
        .Select(m => m[(m.IndexOf("placement = ", StringComparison.Ordinal) + "placement = ".Length)..m.IndexOf(':')]).ToList();

    public void Dispose()
    {
        // The event is static: without this, scenes loaded by later tests would still be added to
        // this fixture's list, and the fixture would be kept in memory.
        SceneManager.Loaded -= OnLoaded;
        // Other tests check every registered template; these plain ones are only for this scene.
        foreach (var name in TemplateNames) TemplateRegistry.Unregister(name);
        Assets.Dispose();
    }

    void OnLoaded(Scene scene) => LoadedScenes.Add(scene.Name);

    void WriteAssets(int levelCount, int minRouletteLevel, float announcerTime, string debug, string ui)
    {
        // Names count from one while level indexes count from zero, and each carries its own
        // quotes for the JSON array: two levels give "Level 1", "Level 2".
        var levelNames = Enumerable.Range(0, levelCount).Select(i => $"\"Level {i + 1}\"");
        for (int i = 0; i < levelCount; i++)
        {
            // With the line at 20 the carrier stands at z 16, the team-mate at 14 and two units to
            // the side, and the enemy at 50, well past the line. The Tackle entry allows two
            // events at a chance of 100.
            Assets.Write($"Level {i + 1}", "LevelData", $$"""
                "Players": [ { "Position": [0, 0, {{ThrowLine - 4}}] }, { "Position": [2, 0, {{ThrowLine - 6}}] } ],
                "Enemies": [ { "Position": [-3, 0, {{ThrowLine + 30}}], "Rotation": 180, "TemplateId": 0 } ],
                "Qte": [ { "Type": "Tackle", "Count": 2, "Chance": 100 } ]
                """);
        }
        Assets.Write("Fixture Levels", "LevelsSettings", $"\"Levels\": [{string.Join(", ", levelNames)}]");
        // One camera block serves every place that needs one; it is a plain raw string, so its
        // braces and double brackets are literal JSON.
        const string camera = """{ "Offset": [0, 5, -8], "LookAtOffsetByDistance": [[0, 0], [1, 1]] }""";
        // Tackle and boss events share all values but the price. In a string opened with two
        // dollar signs, single braces are JSON and double ones insert a value.
        string Qte(int price) => $$"""{ "TimeToEnd": 0.5, "DistanceToFail": 1, "DistanceToStartAnimation": 2, "RunningCamera": {{camera}}, "JumpCamera": {{camera}}, "SuccessBonusSpeed": 2, "FailBonusSpeed": -1, "Price": {{price}} }""";
        // The template names must match those registered in RegisterTemplates, and MaxResultZone
        // is the last index of the zones from BuildField: 3 for four zones.
        Assets.Write("GameSettings", "GameSettings", $$"""
            "DebugSettings": { {{debug}} },
            "LevelSettings": {
                "Current": "Fixture Levels", "PlayerTemplate": "Fixture Carrier", "AllyTemplate": "Fixture Ally",
                "EnemyTemplates": ["Fixture Enemy"], "BallTemplate": "Fixture Ball", "HitVfxTemplate": "Fixture Vfx",
                "ResurrectVfxTemplate": "Fixture Vfx", "PowerUpReceiveVfxTemplate": "Fixture Vfx" },
            "BackyardSettings": { "ZGap": 10, "Templates": ["Fixture Piece 0", "Fixture Piece 1", "Fixture Piece 2"], "Count": 5 },
            "PlayerSettings": { "BaseMoveSpeed": 8 },
            "CameraSettings": {{camera}},
            "RunningEnemySettings": { "JumpSpeedByProgress": [[0, 0], [1, 1]], "JumpTargetOffset": [0, 0, 1] },
            "TackleQteActivatorSettings": { "Distance": 0, "MinDistance": 0 },
            "TackleQteSettings": {{Qte(TacklePrice)}},
            "BossQteSettings": {{Qte(BossPrice)}},
            "PassStateSettings": { "FirstStepCameraSettings": {{camera}}, "BallMoveSpeed": 20, "BallFlyingHeight": 1, "FlyingHeightByDistance": [[0, 1], [1, 1]] },
            "BallThrowingStateSettings": {
                "ZonePosition": {{ThrowLine}}, "AimTime": 2, "AimMoveDistance": 1, "AimCamera": {{camera}}, "GravityMultiplier": 1,
                "MinResultZone": 0, "MaxResultZone": {{ZoneCount - 1}}, "RigidBallTemplate": "Fixture Rigid Ball", "BallThrowTime": 0.2 },
            "BallFlyingState": { "Camera": {{camera}}, "Sensitive": 0.25, "Score": 150 },
            "EndGameSettings": { "Camera": {{camera}} }
            """);
        // Team 0 is the player's own, named in UISettings; teams 1 to 3 fill the league.
        for (int t = 0; t < 4; t++) Assets.Write($"Team {t}", "Team", $"\"Name\": \"T{t}\"");
        Assets.Write("Fixture League", "League", "\"Name\": \"Fixture League\", \"Teams\": [\"Team 1\", \"Team 2\", \"Team 3\"]");
        Assets.Write("Leagues", "Leagues", "\"Collection\": [\"Fixture League\"]");
        // The announcer time is written with the invariant culture, since a system with decimal
        // commas would turn 0.5 into 0,5 and break the JSON.
        Assets.Write("UISettings", "UISettings", $$"""
            "PlayerTeam": "Team 0",
            "RouletteSettings": { "MinLevel": {{minRouletteLevel}} },
            "QteUiSettings": { "StartScale": 2, "TargetScale": 1, "Time": 1,
                "Color": { "ColorKeys": [{ "Color": "#FF0000", "Time": 0 }, { "Color": "#00FF00", "Time": 1 }], "AlphaKeys": [{ "Alpha": 1, "Time": 0 }] } },
            "GaugeSettings": { "MaxAngle": 60, "MoveTime": 0.5 },
            "AnnouncerSettings": { "Time": {{announcerTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }{{(ui.Length > 0 ? ", " + ui : "")}}
            """);
    }

    static void BuildMain(Scene scene)
    {
        var canvas = Canvas.Create();
        var joystickArea = RectTransform.Create("Joystick", canvas.RectTransform);
        // Stretched over the canvas, so the gestures' screen positions fall on the joystick
        // without any layout to match.
        joystickArea.Stretch();
        var joystick = joystickArea.SceneObject.AddComponent<Joystick>();

        var cameraRig = new SceneObject("Camera rig").AddComponent<CameraController>();
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(cameraRig.Transform, false);
        cameraRig.cameraObject = cameraObject.AddComponent<Camera>();
        new SceneObject("Player controller").AddComponent<PlayerController>();
        new SceneObject("Analytics").AddComponent<LvlEvents>();

        var game = new SceneObject("Game");
        // The component is added first and its fields are filled in below, so code that runs while
        // it is being added can't rely on them.
        var root = game.AddComponent<GameRoot>();
        // Gives each controller an object of its own under the game object; the new() constraint
        // lets AddComponent create it.
        T Controller<T>(string name) where T : Component, new()
        {
            var o = new SceneObject(name);
            o.Transform.SetParent(game.Transform, false);
            return o.AddComponent<T>();
        }

        var label = RectTransform.Create("Level label", canvas.RectTransform).SceneObject.AddComponent<Label>();
        label.Text = LabelFormat;
        var backyard = Controller<BackyardRandomizator>("Backyard");
        backyard.parent = new SceneObject("Backyard pieces").Transform;
        root.LevelBuilderState = Controller<LevelBuilder>("Level builder");
        root.LevelBuilderState.backyard = backyard;
        root.LevelBuilderState.levelLabel = label;

        root.WaitForStartState = Controller<WaitForStart>("Wait for start");
        root.WaitForStartState.UI = new SceneObject("Start prompt");
        root.WaitForStartState.UI.SetActive(false);
        root.RunningState = Controller<RushLine.Game.Running.Running>("Running");
        root.RunningState.temp_lineRenderer = root.RunningState.SceneObject.AddComponent<LineRenderer>();
        root.QteState = QteParts.Build(game.Transform, canvas.Transform);
        root.PlayerSwitchingState = Controller<PlayerSwitching>("Pass");
        root.BallThrowingState = Controller<BallThrowing>("Throw");
        root.BallFlyingState = Controller<BallFlying>("Flight");
        root.EndGameState = Controller<EndGame>("End");
        // Fetched by name while the scene is built, so the templates must be registered before
        // Start.
        root.EndGameState.StopBallVfxTemplate = TemplateRegistry.Get("Fixture Vfx");

        root.Joystick = joystick;
        // The array index is the zone number that MinResultZone and MaxResultZone refer to, so the
        // zones must stay in order of distance.
        root.BallThrowingState.resultZones = BuildField();
        root.Holder = PowerUpsHolderBuilder.Build(canvas.Transform);
        root.FieldFreezeEffect = new SceneObject("Frozen field");
        root.FieldFreezeEffect.SetActive(false);
        var hud = Hud.Build(canvas.Transform);
        root.Announcer = hud.Announcer;
        root.ForceBar = hud.ForceBar;
        root.BallTutorial = hud.BallTutorial;
        root.Gauge = GaugeBuilder.Build(canvas.Transform);
        // This and the two popups below are built from UISettings, so its file must be written
        // before the scene starts.
        root.EndGameState.ResultWindow = ResultWindowBuilder.Build(canvas.Transform, UISettings.Instance!);
        root.RevivePopup = RevivePopupBuilder.Build(canvas.Transform, UISettings.Instance!);
        root.PowerUpPopup = PowerUpPopupBuilder.Build(canvas.Transform, UISettings.Instance!);
    }

    /// <summary>Ground on the layer "Field" and a row of result zones beyond the throw line worth 1, 2, 3... times the score.</summary>
    static ResultZone[] BuildField()
    {
        int fieldLayer = GameLayers.FieldLayer;
        // The thrown ball meets only the field, not the plain fixture characters.
        Physics.IgnoreLayerCollision(GameLayers.BallLayer, 0);
        var ground = new SceneObject("Ground") { Layer = fieldLayer };
        // A box 1 high centred at -0.5 puts the surface at y 0; its length of 400 reaches from z
        // -200 to 200, far past the last zone.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 400);
        var zones = new ResultZone[ZoneCount];
        for (int i = 0; i < ZoneCount; i++)
        {
            var zone = new SceneObject($"Zone {i}") { Layer = fieldLayer };
            zone.Transform.Position = new Vector3(0, 0, ZoneCentre(i));
            var box = zone.AddComponent<BoxCollider>();
            // A strip standing clear of the ground, so a landing ball meets the zone first.
            box.Size = new Vector3(30, 0.2f, ZoneDepth);
            zones[i] = zone.AddComponent<ResultZone>();
            // The nearest zone is worth 1 and the farthest 4.
            zones[i].Multiplier = i + 1;
        }
        return zones;
    }

    /// <summary>
    /// Zone 0 is centred at 20 + 3 + 1.5 = 24.5 and covers z 23 to 26; zone 3 is centred at 33.5
    /// and ends at 35. Neighbours touch without a gap.
    /// </summary>
    public static float ZoneCentre(int index) => ThrowLine + 3f + (index + 0.5f) * ZoneDepth;

    /// <summary>
    /// Dispose unregisters exactly these names, so a template added to RegisterTemplates has to be
    /// listed here too, or it stays registered for later tests.
    /// </summary>
    static readonly string[] TemplateNames =
        ["Fixture Carrier", "Fixture Ally", "Fixture Enemy", "Fixture Ball", "Fixture Rigid Ball", "Fixture Vfx", "Fixture Piece 0", "Fixture Piece 1", "Fixture Piece 2"];

    static void RegisterTemplates()
    {
        TemplateRegistry.Register("Fixture Carrier", Body<Player>("carrier").SceneObject);

        var ally = Body<Player>("ally");
        // The Ally component sits on the same object as the Player it points to, so a receiver can
        // become the carrier through its Player.
        var wrapper = ally.SceneObject.AddComponent<Ally>();
        wrapper.Player = ally;
        wrapper.PassTable = Child(ally.SceneObject, "Pass table");
        TemplateRegistry.Register("Fixture Ally", ally.SceneObject);

        var enemy = Body<Enemy>("enemy");
        // Matches the Tackle entry in the level data, so an event with this enemy draws on that
        // entry's count.
        enemy.QteType = QteType.Tackle;
        TemplateRegistry.Register("Fixture Enemy", enemy.SceneObject);

        var ball = SceneObject.CreateTemplate("ball");
        // The template's own position and rotation are the placement the ball is expected to keep,
        // as local values, once it hangs in the carrier's hand.
        ball.Transform.Position = BallInHand;
        ball.Transform.EulerAngles = new Vector3(0, 90, 0);
        ball.AddComponent<Ball>().InnerObject = Child(ball, "Ball mesh").Transform;
        TemplateRegistry.Register("Fixture Ball", ball);

        var rigid = SceneObject.CreateTemplate("rigid ball");
        rigid.Layer = GameLayers.BallLayer;
        var body = rigid.AddComponent<Rigidbody>();
        body.Mass = 0.45f;
        // The zones are strips just 0.2 thick, which a fast ball could pass between two physics
        // steps without continuous collision.
        body.ContinuousCollision = true;
        rigid.AddComponent<SphereCollider>().Radius = 0.13f;
        rigid.AddComponent<Ball>().InnerObject = Child(rigid, "Ball mesh").Transform;
        TemplateRegistry.Register("Fixture Rigid Ball", rigid);

        TemplateRegistry.Register("Fixture Vfx", SceneObject.CreateTemplate("vfx"));
        // Three pieces, as many as BackyardSettings names.
        for (int i = 0; i < 3; i++) TemplateRegistry.Register($"Fixture Piece {i}", SceneObject.CreateTemplate($"piece {i}"));
    }

    /// <summary>
    /// Builds the parts that carrier, ally and enemy have in common and returns the component, from
    /// which callers reach the object to register.
    /// </summary>
    static T Body<T>(string name) where T : Character, new()
    {
        var o = SceneObject.CreateTemplate(name);
        var body = o.AddComponent<T>();
        body.Controller = o.AddComponent<CharacterController>();
        body.Animator = o.AddComponent<Animator>();
        body.BonesRoot = Child(o, "Bones").Transform;
        // The hand that holds the ball and the skin controller go to players; an enemy gets
        // neither.
        if (body is Player player)
        {
            player.HandHolder = Child(o, "Hand").Transform;
            o.AddComponent<PlayerSkinController>();
        }
        return body;
    }

    /// <summary>
    /// Made as a template like its parent, so the whole hierarchy is built the same way.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateTemplate(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
