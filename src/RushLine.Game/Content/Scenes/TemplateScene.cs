using System.Numerics;
using Lumo.Core.Levels;
using Lumo.Visual;
using Lumo.WindowsManager;
using RushLine.Content.Scenes.Template;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Scenes;

/// <summary>
/// "Template": a small game made only from the template kit, to show the kit at work. A menu waits for a tap;
/// in play the player taps the gems around a pool, each popping with a sound and a coin shower, while a float
/// bobs in the water; the result shows the place and leads on to the next level. The camera glides between
/// the menu, play and result views. Progress is kept in the "PlayerData" record.
/// </summary>
public static partial class TemplateScene
{
    public const string Name = "Template";
    public const string LevelTableAsset = "TemplateLevelTable";
    public const int GemCount = 5;

    public static void Build(Scene scene)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Forward = new Vector3(0.35f, -1f, 0.5f);
        sun.AddComponent<DirectionalLight>();

        BuildSounds();
        var vfx = BuildEffects();
        var camera = BuildCameras();
        BuildGround();
        BuildPool();

        var picker = new SceneObject("Pick-ups").AddComponent<PickUpAbleManager>();
        picker._camera = camera;
        var gems = Enumerable.Range(0, GemCount).Select(i => Gem(i, vfx)).ToArray();

        var windows = BuildWindows();
        var round = new SceneObject("Round").AddComponent<TemplateRound>();
        round._items = gems;
        round._picker = picker;
        round._timerText = windows.Timer;
        round._walletText = windows.Wallet;
        round._confetti = Confetti(camera);

        new SceneObject("Level controller").AddComponent<LevelController>();
        var manager = new SceneObject("Game manager").AddComponent<GameManager>();
        manager._levelsData = LevelList();
        manager._restartOnLose = true;
        manager._showResultOverGamePlay = false;
    }

    /// <summary>The level list of the table's only kind of level; without one the game still plays, on empty levels.</summary>
    static LevelsData? LevelList()
    {
        try
        {
            var table = Resources.Store.Load<LevelTable>(LevelTableAsset);
            table.SortByLevelType();
            return table.GetLevel(Temp.Something)?.levelData;
        }
        catch (AssetException e)
        {
            Log.Error($"the template's level table cannot be loaded: {e.Message}");
            return null;
        }
    }

    static void BuildGround()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.25f, 0f);
        ground.Transform.LocalScale = new Vector3(40f, 0.5f, 40f);
        Nodes.Renderer(ground, Mesh.Box, new Material("Sand", Color.FromHex("#E8D49A")));
        ground.AddComponent<BoxCollider>();
    }

    /// <summary>A tank of water with a float in it: the water lifts the float and pulls it to the middle.</summary>
    static void BuildPool()
    {
        var pool = new SceneObject("Pool");
        var rim = new Material("Rim", Color.FromHex("#F4F1EA"));
        foreach (var (x, z, sx, sz) in new[] { (0f, 1.6f, 3.4f, 0.2f), (0f, -1.6f, 3.4f, 0.2f), (1.6f, 0f, 0.2f, 3.0f), (-1.6f, 0f, 0.2f, 3.0f) })
            Nodes.Shape(pool, "Rim", Mesh.Box, new Vector3(x, 0.5f, z), new Vector3(sx, 1f, sz), rim).SceneObject.AddComponent<BoxCollider>();

        var water = Nodes.Child(pool, "Water", new Vector3(0f, 0.42f, 0f));
        water.Transform.LocalScale = new Vector3(3f, 0.84f, 3f);
        Nodes.Renderer(water, Mesh.Box, new Material("Water", Color.FromHex("#3FA7D6").WithAlpha(0.55f)) { Transparent = true }).CastShadows = false;
        water.AddComponent<BoxCollider>().IsTrigger = true;
        var lift = water.AddComponent<BuoyancyFIeld>();
        lift._buoyancyForce = -7.6f;
        water.AddComponent<ForceField>()._force = 2f;

        var buoy = new SceneObject("Float");
        buoy.Transform.Position = new Vector3(0.4f, 2.2f, 0.2f);
        var white = new Material("Float White", Color.FromHex("#FFFFFF"));
        var red = new Material("Float Red", Color.FromHex("#E63946"));
        Nodes.Shape(buoy, "Body", Mesh.Sphere, Vector3.Zero, new Vector3(0.7f), red);
        Nodes.Shape(buoy, "Band", Mesh.Cylinder, Vector3.Zero, new Vector3(0.74f, 0.18f, 0.74f), white);
        buoy.AddComponent<SphereCollider>().Radius = 0.35f;
        var body = buoy.AddComponent<Rigidbody>();
        body.Mass = 0.5f;
        body.AngularDrag = 1f;
    }
}
