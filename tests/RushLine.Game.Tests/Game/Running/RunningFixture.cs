/*
 * Builds the world that the character tests run in. The constructor fills in the settings, lets
 * the test change them, installs them globally, makes the templates and then starts the host,
 * which calls BuildField for the ground, camera and root. After that a test adds characters, names
 * a carrier with SetCarrier if the camera or root needs one, and steps Host. The settings sit in a
 * static field, so only one fixture can be in use at a time, and Dispose must run before the next
 * test.
 */
using System.Numerics;
using System.Reflection;
using RushLine.Core.StateMachine;
using RushLine.Core.Util;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Effects;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Game.Qte;
using RushLine.Game.Running;

namespace RushLine.Tests.Game.Running;

/// <summary>
/// A small field for the character tests: ground, a camera rig, a game root that only takes the
/// knock-down trigger, and characters with a three-bone skeleton, a helmet and a ragdoll template.
/// Settings are handed in directly rather than read from the assets folder.
/// </summary>
public sealed class RunningFixture : IDisposable
{
    public const string HipsBone = "Hips";
    public const string SpineBone = "Spine";
    public const string HeadBone = "Head";
    /// <summary>A bone only the ragdoll has: it keeps the template's pose.</summary>
    public const string RagdollOnlyBone = "Tail";

    public readonly HeadlessHost Host;
    public readonly GameSettings Settings;
    /// <summary>
    /// BuildField fills these three while the constructor starts the host, so they are set by the
    /// time a test gets the fixture.
    /// </summary>
    public CameraController Rig = null!;
    public Camera Camera = null!;
    public GameRoot Root = null!;
    public readonly SceneObject HitVfxTemplate;
    public readonly RagdollController RagdollTemplate;
    public readonly Rigidbody RigidHelmetTemplate;

    public RunningFixture(Action<GameSettings>? configure = null)
    {
        Host = new HeadlessHost();
        Settings = new GameSettings();
        var player = Settings.PlayerSettings;
        // Contacts work on round numbers: without recovery, one takes the speed from 10 to 7,
        // above both limits, and a second takes it to 4, below SpeedToLoseHelmet and level with
        // SpeedToFail.
        player.BaseMoveSpeed = 10;
        player.SpeedBonusPerEnemy = -3;
        player.SpeedRestoringPerSecond = 1;
        player.SpeedToLoseHelmet = 6;
        player.SpeedToFail = 4;
        // A straight curve makes a dive cover equal distance in equal time, and the offset puts
        // the landing point one unit ahead of the carrier, along his own axes.
        Settings.RunningEnemySettings.JumpSpeedByProgress = AnimationCurve.Linear(0, 0, 1, 1);
        Settings.RunningEnemySettings.JumpTargetOffset = new Vector3(0, 0, 1);
        // Both activators get the same window, so one set of distances serves tackles and bosses:
        // 5 is already outside, 10 is still inside.
        Settings.TackleQteActivatorSettings.MinDistance = 5;
        Settings.TackleQteActivatorSettings.Distance = 10;
        Settings.BossQteActivatorSettings.MinDistance = 5;
        Settings.BossQteActivatorSettings.Distance = 10;
        Settings.CameraAdditionalSettings.ShakeDuration = 0.5f;
        Settings.CameraAdditionalSettings.ShakeStrength = 10;
        Settings.CameraAdditionalSettings.ShakeVibrato = 10;
        Settings.CameraSettings = new CameraSettings
        {
            Offset = new Vector3(0, 4, -6),
            LookAtOffsetByDistance = AnimationCurve.Constant(0),
        };
        // Runs after the defaults so that a test's values win, and before the settings are
        // installed and the scene is built.
        configure?.Invoke(Settings);
        Use(Settings);

        HitVfxTemplate = SceneObject.CreateTemplate("Hit Vfx");
        RagdollTemplate = BuildRagdollTemplate();
        RigidHelmetTemplate = BuildRigidHelmetTemplate();

        Host.Register("Field", _ => BuildField());
        Host.Start("Field");
    }

    public void Dispose()
    {
        // The static settings would otherwise outlive this fixture and be seen by whatever runs
        // next.
        GameSettings.Unload();
    }

    /// <summary>Problems during play are only logged, so a test that expects none says so.</summary>
    public void AssertNoErrors()
    {
        // Warnings count as well as errors, and the failure message lists their texts.
        var errors = Host.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));
    }

    /// <summary>Everything created since the host started, by name.</summary>
    public static List<SceneObject> Named(string name) =>
        SceneManager.PlayingRoots().Where(r => r.Name == name).ToList();

    void BuildField()
    {
        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, the height at which
        // tests place the characters.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);

        var rig = new SceneObject("Camera Rig");
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform, false);
        Camera = cameraObject.AddComponent<Camera>();
        // The normal view, to which the camera must return after power mode has widened it.
        Camera.FieldOfView = 75;
        Rig = rig.AddComponent<CameraController>();
        Rig.cameraObject = Camera;

        // The root stays switched off, so it builds no level; it only takes the knock-down trigger.
        var rootObject = new SceneObject("Game Root");
        Root = rootObject.AddComponent<GameRoot>();
        Root.Enabled = false;
        // The smallest machine that accepts a knock-down: PlayerDied leads from Running to
        // ReviveScreen, and nothing leads out of there. A test that needs more of the flow must
        // configure it.
        var machine = new StateMachine<State, Trigger>(State.Running);
        machine.Configure(State.Running).Permit(Trigger.PlayerDied, State.ReviveScreen);
        machine.Configure(State.ReviveScreen);
        // The field is private, so it is set by reflection. Its name is a plain string here:
        // renaming the field compiles but breaks every test that uses this fixture.
        typeof(GameRoot).GetField("stateMachine", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(Root, machine);
    }

    /// <summary>Makes <paramref name="player"/> the carrier that the root reports and the camera follows.</summary>
    public void SetCarrier(Player player)
    {
        // Set by reflection, past the root's normal flow, which does not run here. The camera's
        // settings and targets have to be set along with it, because the rig does not get them
        // from the root in this scene.
        typeof(GameRoot).GetProperty(nameof(GameRoot.CurrentPlayer))!.SetValue(Root, player);
        Rig.CameraSettings = Settings.CameraSettings;
        Rig.Target = player.Transform;
        Rig.LookAtTarget = player.Transform;
    }

    /// <summary>A full-screen floating joystick that the root hands to whoever steers, and the controller that reads it.</summary>
    public PlayerController AddJoystickSteering()
    {
        var canvas = Canvas.Create();
        var area = RectTransform.Create("Joystick", canvas.RectTransform);
        area.Stretch();
        Root.Joystick = area.SceneObject.AddComponent<Joystick>();
        return new SceneObject("Player Controller").AddComponent<PlayerController>();
    }

    /// <summary>A teammate around a body of his own, with his pass marker.</summary>
    public Ally AddAlly(Vector3 position)
    {
        // The body is a switched-off Player, and the Ally is a separate object that refers to it.
        // Tests therefore compare positions through ally.Player.
        var body = AddPlayer(position, enabled: false);
        var marker = Child(body.SceneObject, "Pass Table");
        marker.SetActive(false);
        var ally = new SceneObject("Ally").AddComponent<Ally>();
        ally.Player = body;
        ally.PassTable = marker;
        return ally;
    }

    /// <summary>
    /// With enabled false the player does not run by himself, so a test can place and turn him by
    /// hand and measure others against him.
    /// </summary>
    public Player AddPlayer(Vector3 position, bool enabled = true)
    {
        var player = AddCharacter<Player>("Player", position, CharacterGraph());
        player.Enabled = enabled;
        player.DefaultTrail = Child(player.SceneObject, "Trail");
        var vfx = Child(player.SceneObject, "Power Vfx");
        player.PowerModeVfx = vfx.AddComponent<ParticleSystem>();
        vfx.SetActive(false);
        // The skeleton has no hand bone, so whatever he holds hangs from the hips.
        player.HandHolder = player.BonesRoot;
        return player;
    }

    /// <summary>
    /// The default type never offers a quick-time event, which leaves tests about chasing and
    /// diving undisturbed.
    /// </summary>
    public Enemy AddEnemy(Vector3 position, QteType qteType = QteType.Empty)
    {
        var enemy = AddCharacter<Enemy>("Enemy", position, CharacterGraph());
        enemy.QteType = qteType;
        return enemy;
    }

    /// <summary>
    /// Builds the body from the outside in: collision and animator on the root, then the bones, and
    /// last the character component, whose references are filled in before the next frame is
    /// stepped.
    /// </summary>
    T AddCharacter<T>(string name, Vector3 position, AnimatorGraph graph) where T : Character, new()
    {
        var body = new SceneObject(name);
        body.Transform.Position = position;
        var controller = body.AddComponent<CharacterController>();
        controller.Height = 2f;
        controller.Radius = 0.4f;
        // At height 2 and centre 1 the capsule spans y = 0 to 2, which puts the feet at the
        // object's own position.
        controller.Center = new Vector3(0, 1, 0);
        var animator = body.AddComponent<Animator>();
        animator.Graph = graph;

        var materials = BodyMaterials("Body");
        // The offsets add up along the chain: hips at 1, spine at 1.3 and head at 1.7 above the
        // feet.
        var hips = Child(body, HipsBone, new Vector3(0, 1, 0));
        var spine = Child(hips, SpineBone, new Vector3(0, 0.3f, 0));
        var head = Child(spine, HeadBone, new Vector3(0, 0.4f, 0));
        var torso = spine.AddComponent<MeshRenderer>();
        // Torso and head are handed the same array, as both belong to one kit. The helmet has its
        // own single material.
        torso.Materials = materials;
        head.AddComponent<MeshRenderer>().Materials = materials;
        var helmet = Child(head, "Helmet");
        helmet.AddComponent<MeshRenderer>().Materials = [new Material("Body Helmet", Color.White)];

        var character = body.AddComponent<T>();
        character.Controller = controller;
        character.Animator = animator;
        character.BonesRoot = hips.Transform;
        character.Helmet = helmet.Transform;
        character.SkinRenderer = torso;
        // Characters share these two templates, so a test must not change them through one
        // character.
        character.RagdollTemplate = RagdollTemplate;
        character.RigidHelmet = RigidHelmetTemplate;
        return character;
    }

    static Material[] BodyMaterials(string prefix) =>
        Enumerable.Range(0, 6).Select(i => new Material($"{prefix} {i}", Color.White)).ToArray();

    /// <summary>
    /// Uses the same bone names and offsets as AddCharacter, so that a pose can be matched bone by
    /// bone. Keep the two skeletons in step when changing either.
    /// </summary>
    RagdollController BuildRagdollTemplate()
    {
        var root = SceneObject.CreateTemplate("Ragdoll");
        root.AddComponent<Animator>();
        var hips = Child(root, HipsBone, new Vector3(0, 1, 0));
        var spine = Child(hips, SpineBone, new Vector3(0, 0.3f, 0));
        var head = Child(spine, HeadBone, new Vector3(0, 0.4f, 0));
        var tail = Child(hips, RagdollOnlyBone, new Vector3(0, -0.2f, -0.2f));
        // A turn of 30 degrees differs from the default rotation, so a test can tell a tail that
        // kept its pose from one that was reset.
        tail.Transform.LocalRotation = Rotations.AngleAxis(30, Directions.Right);
        // The tail gets no body of its own and simply moves with the hips.
        foreach (var bone in new[] { hips, spine, head })
        {
            bone.AddComponent<Rigidbody>();
            bone.AddComponent<SphereCollider>().Radius = 0.15f;
        }
        var torso = spine.AddComponent<MeshRenderer>();
        var materials = BodyMaterials("Ragdoll");
        torso.Materials = materials;
        head.AddComponent<MeshRenderer>().Materials = materials;
        var helmet = Child(head, "Helmet");
        var helmetRenderer = helmet.AddComponent<MeshRenderer>();
        // A name of its own shows whether the helmet took over the character's material or kept
        // this one.
        helmetRenderer.Materials = [new Material("Ragdoll Helmet", Color.White)];

        var ragdoll = root.AddComponent<RagdollController>();
        ragdoll.Bone = hips.Transform;
        ragdoll.Renderer = torso;
        ragdoll.Helmet = helmetRenderer;
        // Needed for the ragdoll to wear the character's kit instead of its own materials.
        ragdoll.IsCopyMaterials = true;
        return ragdoll;
    }

    static Rigidbody BuildRigidHelmetTemplate()
    {
        var helmet = SceneObject.CreateTemplate("Loose Helmet");
        helmet.AddComponent<SphereCollider>().Radius = 0.2f;
        return helmet.AddComponent<Rigidbody>();
    }

    static AnimatorGraph CharacterGraph()
    {
        // The parameters exist only so that game code can set them and tests can read them. Idle
        // is the sole state and there are no transitions, so a trigger that has been set stays
        // set.
        var graph = new AnimatorGraph("Test Character")
            .AddBool("Run").AddBool("Ally").AddTrigger("JumpForward").AddTrigger("GetUp");
        graph.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        return graph;
    }

    static SceneObject Child(SceneObject parent, string name, Vector3 localPosition = default)
    {
        // A child has to be of the same kind as its parent. Templates live in a scene with a
        // negative build index, so a bone under the ragdoll template becomes a template too, while
        // one under a placed character becomes a normal object.
        var child = parent.Scene.BuildIndex < 0 ? SceneObject.CreateTemplate(name) : new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        // Set after the parenting, so it is relative to the parent: hips at (0, 1, 0) under an
        // unturned body at (1, 0, 2) end up at (1, 1, 2).
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>Settings are game data; a test hands its own record to the game rather than an asset file.</summary>
    static void Use(GameSettings settings) =>
        typeof(SingletonAsset<GameSettings>).GetField("_instance", BindingFlags.Static | BindingFlags.NonPublic)!.SetValue(null, settings);
}
