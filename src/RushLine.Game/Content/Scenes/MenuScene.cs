using System.Numerics;
using Menu;
using RushLine.Content.Templates;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Content.Scenes;

/// <summary>
/// The menu scene "Menu": the player's character standing on the field under a light, and over it the coin
/// counter, the league window, the shop and the reward popup, with the menu's root that runs them.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    /// <summary>Where the menu character stands, and the camera that frames him below the league table.</summary>
    static readonly Vector3 CharacterSpot = new(0f, 0f, 0f);
    static readonly Vector3 CameraPosition = new(-1.3f, 3.1f, 12.5f);
    static readonly Vector3 CameraTarget = new(-1.3f, 3.05f, 0f);

    public static void Build(Scene scene)
    {
        GameContent.Load();
        MarketingObjects.Build();
        BuildStage();
        var player = MenuCharacter();

        var root = new SceneObject("Menu").AddComponent<MenuRoot>();
        root.player = player;
        var canvas = Canvas.Create("Menu UI");
        canvas.MarginColor = Color.Clear;
        var ui = UISettings.Instance!;
        root.leagueWindow = LeagueWindowBuilder.Build(canvas.Transform, ui, root.StartGame, root.OpenSkins, PlayerData.Instance.CurrentLevel);
        root.skinsWindow = SkinsWindowBuilder.Build(canvas.Transform, ui);
        // Over both windows, so the balance stays in sight in the shop; under the reward, which flies coins to it.
        ScoreCounterBuilder.Build(canvas.Transform);
        root.leagueWindow.rewardPopup = RewardPopupBuilder.Build(canvas.Transform, ui);
        Game.Desktop.DesktopWindowsBuilder.AddToMenu(ui, () => SceneManager.LoadScene(Name));
    }

    static void BuildStage()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Forward = new Vector3(0.35f, -1f, -0.6f);
        sun.AddComponent<DirectionalLight>();
        var lighting = sun.AddComponent<Lighting>();
        lighting.FogStart = 60f;
        lighting.FogEnd = 220f;
        EngineObject.Instantiate(TemplateRegistry.Get(GameTemplates.Field), new Vector3(0f, 0f, -60f), Quaternion.Identity);

        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = CameraPosition;
        cameraObject.Transform.LookAt(CameraTarget);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.FarClip = 240f;
    }

    /// <summary>The carrier standing still, facing the camera; only his skins change here.</summary>
    static Player MenuCharacter()
    {
        var obj = EngineObject.Instantiate(TemplateRegistry.Get(GameTemplates.Player), CharacterSpot, Euler.ToQuaternion(new Vector3(0f, 340f, 0f)));
        var player = obj.GetComponent<Player>()!;
        player.Enabled = false;
        if (player.SpeedProgressBar is { } bar) bar.SetActive(false);
        return player;
    }
}
