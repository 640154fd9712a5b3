using System.Numerics;
using Lumo.Analytics;
using RushLine.Content.Templates;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;
using RushLine.Game.Qte;
using RushLine.Game.Running;
using RushLine.UI;
using RunningState = RushLine.Game.Running.Running;

namespace RushLine.Content.Scenes;

/// <summary>
/// The gameplay scene "Main": one attempt at one level. It holds the field, the light, the camera rig, the
/// root of the level with every state controller, the on-screen joystick and the heads-up display, wired
/// the way the level's states expect to find them.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";
    public const string LevelLabelFormat = "LEVEL {0}";

    /// <summary>Fills <paramref name="scene"/>, which must be the scene being loaded: new objects, templates' copies included, land in that one.</summary>
    public static void Build(Scene scene)
    {
        if (scene != SceneManager.ActiveScene)
            throw new ArgumentException($"the level can only be built into the scene being loaded, not '{scene.Name}'", nameof(scene));
        GameContent.Load();
        var field = BuildStage();
        BuildCameraRig();
        // The carrier's body stays on the grass, clear of the running track beside it.
        new SceneObject("Player controller").AddComponent<PlayerController>().FieldHalfWidth = new FieldLayout().HalfWidth - CarrierHalfWidth;
        new SceneObject("Analytics").AddComponent<LvlEvents>();
        MarketingObjects.Build();

        var canvas = Canvas.Create("HUD");
        canvas.MarginColor = Color.Clear;
        // The joystick lies under everything else on the canvas, so buttons keep their presses.
        var joystickArea = RectTransform.Create("Joystick", canvas.RectTransform);
        joystickArea.Stretch();
        var joystick = joystickArea.SceneObject.AddComponent<Joystick>();
        joystick.DeadZone = UISettings.Instance?.JoystickSettings.DeadZone ?? 0f;

        var game = new SceneObject("Game", scene);
        var root = game.AddComponent<GameRoot>();
        root.Joystick = joystick;
        root.LevelBuilderState = BuildLevelBuilder(game, canvas);
        root.WaitForStartState = Controller<WaitForStart>(game, "Wait for start");
        root.WaitForStartState.UI = StartPrompt(canvas);
        root.RunningState = Controller<RunningState>(game, "Running");
        root.RunningState.temp_lineRenderer = PassLine(root.RunningState.SceneObject);
        root.QteState = QteParts.Build(game.Transform, canvas.Transform);
        root.PlayerSwitchingState = Controller<PlayerSwitching>(game, "Pass");
        root.BallThrowingState = Controller<BallThrowing>(game, "Throw");
        root.BallThrowingState.resultZones = AssetCheck.FieldZones(field).Select(z => z.GetComponent<ResultZone>()!).ToArray();
        root.BallThrowingState.Confeti = Confetti();
        root.BallFlyingState = Controller<BallFlying>(game, "Flight");
        root.EndGameState = Controller<EndGame>(game, "End");
        root.EndGameState.StopBallVfxTemplate = TemplateRegistry.Get(GameTemplates.StopBallVfx);
        root.FieldFreezeEffect = FrostOverlay();

        var hud = Hud.Build(canvas.Transform);
        root.Announcer = hud.Announcer;
        root.ForceBar = hud.ForceBar;
        root.BallTutorial = hud.BallTutorial;
        root.Gauge = GaugeBuilder.Build(canvas.Transform);
        root.Holder = PowerUpsHolderBuilder.Build(canvas.Transform);
        // Over the display, in the order they can stack: the result, then the revive card above it.
        var ui = UISettings.Instance!;
        root.EndGameState.ResultWindow = ResultWindowBuilder.Build(canvas.Transform, ui);
        root.RevivePopup = RevivePopupBuilder.Build(canvas.Transform, ui);
        root.PowerUpPopup = PowerUpPopupBuilder.Build(canvas.Transform, ui);
        Game.Desktop.DesktopWindowsBuilder.AddToLevel(ui);
    }

    /// <summary>Half the carrier's body across, kept inside the side line.</summary>
    const float CarrierHalfWidth = 0.6f;

    /// <summary>The sun, its fog and the field: the level's stage, shared with the look-dev stadium.</summary>
    internal static SceneObject BuildStage()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Forward = new Vector3(0.45f, -1f, 0.55f);
        sun.AddComponent<DirectionalLight>();
        var lighting = sun.AddComponent<Lighting>();
        lighting.FogStart = 70f;
        lighting.FogEnd = 280f;
        return EngineObject.Instantiate(TemplateRegistry.Get(GameTemplates.Field));
    }

    /// <summary>The confetti cannons beyond the throw line, waiting for the carrier to reach it.</summary>
    static SceneObject Confetti()
    {
        var confetti = EngineObject.Instantiate(TemplateRegistry.Get(GameTemplates.ConfettiVfx), new Vector3(0f, 0f, new FieldLayout().ThrowLine + 6f), Quaternion.Identity);
        confetti.SetActive(false);
        return confetti;
    }

    static void BuildCameraRig()
    {
        var rig = new SceneObject("Camera rig").AddComponent<CameraController>();
        rig.Transform.Position = new Vector3(0, 5, -8);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 75f;
        // The far stands and the backyard fade into the fog well before this.
        camera.FarClip = 240f;
        rig.cameraObject = camera;
    }

    static LevelBuilder BuildLevelBuilder(SceneObject game, Canvas canvas)
    {
        var builder = Controller<LevelBuilder>(game, "Level builder");
        var backyard = Controller<BackyardRandomizator>(game, "Backyard");
        var pieces = new SceneObject("Backyard pieces");
        // Behind the far end of the stands, running down-field.
        pieces.Transform.Position = new Vector3(0, 0, -20f);
        backyard.parent = pieces.Transform;
        builder.backyard = backyard;

        var labelRect = RectTransform.Create("Level label", canvas.RectTransform);
        labelRect.Place(new Vector2(0.5f, 1f), new Vector2(0, -265), new Vector2(600, 80));
        var label = labelRect.SceneObject.AddComponent<Label>();
        label.Text = LevelLabelFormat;
        label.Font = Fonts.Title;
        label.FontSize = 56f;
        label.OutlineWidth = 4f;
        label.OutlineColor = new Color(0.05f, 0.1f, 0.25f);
        builder.levelLabel = label;
        return builder;
    }

    static SceneObject StartPrompt(Canvas canvas)
    {
        var rect = RectTransform.Create("Start prompt", canvas.RectTransform);
        // Below the waiting carrier's feet, not across his body.
        rect.Place(new Vector2(0.5f, 0.17f), Vector2.Zero, new Vector2(900, 140));
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = "HOLD AND DRAG TO RUN";
        label.Font = Fonts.Title;
        label.FontSize = 70f;
        label.OutlineWidth = 5f;
        label.OutlineColor = new Color(0.05f, 0.1f, 0.25f);
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }

    /// <summary>A pale see-through sheet over the field, shown while the freeze power-up holds the enemies.</summary>
    static SceneObject FrostOverlay()
    {
        var field = new FieldLayout();
        var frost = new SceneObject("Frozen field");
        frost.Transform.Position = new Vector3(0f, 0.03f, (field.GoalLine + field.ThrowLine) * 0.5f);
        frost.Transform.LocalScale = new Vector3(field.HalfWidth * 2f, 1f, field.ThrowLine - field.GoalLine);
        var renderer = frost.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Plane;
        renderer.Materials = [new Material { Color = new Color(0.75f, 0.9f, 1f, 0.35f), Transparent = true, Unlit = true }];
        renderer.CastShadows = false;
        frost.SetActive(false);
        return frost;
    }

    static LineRenderer PassLine(SceneObject owner)
    {
        var line = owner.AddComponent<LineRenderer>();
        line.Width = 0.12f;
        line.Color = new Color(1f, 0.95f, 0.4f, 0.8f);
        return line;
    }

    static T Controller<T>(SceneObject parent, string name) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<T>();
    }
}
