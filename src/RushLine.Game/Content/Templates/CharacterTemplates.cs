using System.Numerics;
using RushLine.Content.Animations;
using RushLine.Content.Characters;
using RushLine.Content.Effects;
using RushLine.Content.Props;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Game.Qte;
using RushLine.Game.Running;

namespace RushLine.Content.Templates;

/// <summary>
/// The characters as templates: the carrier, the team-mate around a carrier's body, the enemies (regular,
/// tackler, heavy, boss), their ragdolls and the loose helmets. Each body has a skeleton of uniquely named
/// bones under its "Skeleton" object, where its animator sits; the slots for worn items hang off the root,
/// outside the skeleton, so an item's own bones never clash with the body's names.
/// </summary>
public static class CharacterTemplates
{
    static readonly Dictionary<float, ClipLibrary> clips = new();

    static ClipLibrary ClipsFor(BodyStyle style)
    {
        if (!clips.TryGetValue(style.Scale, out var library)) clips[style.Scale] = library = new ClipLibrary(style.Scale);
        return library;
    }

    /// <summary>The shared parts of every character: controller capsule, skeleton, animator, slots.</summary>
    sealed record Frame(SceneObject Root, BuiltBody Body, CharacterController Controller, Animator Animator,
        Transform BallSlot, Transform BootsSlot, Transform ArmorSlot);

    static Frame Build(SceneObject root, BodyStyle style, AnimatorGraph graph, Pose waiting)
    {
        root.Layer = GameLayers.CharactersLayer;
        var controller = root.AddComponent<CharacterController>();
        controller.Height = 1.9f * style.Scale;
        controller.Radius = 0.36f * style.Bulk;
        controller.Center = new Vector3(0f, controller.Height * 0.5f, 0f);
        var body = BodyBuilder.Build(root, style);
        var animator = body.Skeleton.AddComponent<Animator>();
        animator.Graph = graph;
        FarBodies.Attach(root, body, waiting, animator);

        var ballSlot = Nodes.Child(root, "BallSlot").Transform;
        ballSlot.SceneObject.AddComponent<BoneAttacher>().Bone = body.Bones[BoneNames.HandR];
        var bootsSlot = Nodes.Child(root, "BootsSlot").Transform;
        var armorSlot = Nodes.Child(root, "ArmorSlot").Transform;
        return new Frame(root, body, controller, animator, ballSlot, bootsSlot, armorSlot);
    }

    static void Fill(Character character, Frame frame, RagdollController ragdoll, Rigidbody? looseHelmet)
    {
        character.Controller = frame.Controller;
        character.Animator = frame.Animator;
        character.RagdollTemplate = ragdoll;
        character.BonesRoot = frame.Body.BonesRoot;
        character.Helmet = frame.Body.Helmet;
        character.RigidHelmet = looseHelmet;
        character.BallSlot = frame.BallSlot;
        character.BootsSlot = frame.BootsSlot;
        character.ArmorSlot = frame.ArmorSlot;
        character.SkinRenderer = frame.Body.Renderers[0];
    }

    /// <summary>The ball carrier. His speed rules stay off until the running state switches them on.</summary>
    public static Player Carrier(string name, BodyStyle style, RagdollController ragdoll, Rigidbody looseHelmet) =>
        PlayerBody(SceneObject.CreateTemplate(name), style, ragdoll, looseHelmet);

    static Player PlayerBody(SceneObject root, BodyStyle style, RagdollController ragdoll, Rigidbody looseHelmet)
    {
        var frame = Build(root, style, AnimatorGraphs.Player(ClipsFor(style)), Poses.AllyCall);
        var player = root.AddComponent<Player>();
        Fill(player, frame, ragdoll, looseHelmet);
        player.HandHolder = frame.Body.HandHolder;
        var (bar, fill) = PropBuilder.SpeedBar(root, frame.Body.Bones[BoneNames.Head]);
        player.SpeedProgressBar = bar;
        player.SpeedProgress = fill;
        var trail = EffectBuilder.RunTrail(root);
        trail.Transform.LocalPosition = new Vector3(0f, 0.15f, -0.25f);
        player.DefaultTrail = trail;
        player.PowerModeVfx = EffectBuilder.PowerMode(root);
        player.Enabled = false;
        PlayerSkins.Attach(root, frame.Body, player);
        return player;
    }

    /// <summary>A team-mate: the <see cref="Ally"/> holds a carrier's body, calling for the ball under a pass marker.</summary>
    public static Ally TeamMate(string name, BodyStyle style, RagdollController ragdoll, Rigidbody looseHelmet)
    {
        var root = SceneObject.CreateTemplate(name);
        var ally = root.AddComponent<Ally>();
        var body = Nodes.Child(root, "Body");
        ally.Player = PlayerBody(body, style, ragdoll, looseHelmet);
        ally.PassTable = PropBuilder.PassMarker(body, style.Scale * 1.95f);
        return ally;
    }

    /// <summary>An opponent of the given kind, dressed by the team colouring in the order its slots say.</summary>
    public static Enemy Opponent(string name, BodyStyle style, RagdollController ragdoll, Rigidbody looseHelmet, QteType qte, int price, float triggerRange)
    {
        var root = SceneObject.CreateTemplate(name);
        var frame = Build(root, style, AnimatorGraphs.Enemy(ClipsFor(style), name), Poses.Idle);
        var enemy = root.AddComponent<Enemy>();
        Fill(enemy, frame, ragdoll, looseHelmet);
        enemy.QteType = qte;
        enemy.Price = price;
        enemy.TriggerRange = triggerRange;
        var coloring = root.AddComponent<EnemyColoring>();
        coloring.renderer = frame.Body.Renderers[0];
        coloring.helmet = frame.Body.HelmetRenderer;
        coloring.isTank = style.Slots == BodySlots.Heavy;
        return enemy;
    }

    /// <summary>A ragdoll of the same look and bone names: bodies and joints on the bones, kinematic until used.</summary>
    public static RagdollController Ragdoll(string name, BodyStyle style)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = GameLayers.RagdollLayer;
        var body = BodyBuilder.Build(root, style);
        RagdollBuilder.Build(body);
        var ragdoll = root.AddComponent<RagdollController>();
        ragdoll.Bone = body.BonesRoot;
        ragdoll.Helmet = body.HelmetRenderer;
        ragdoll.Renderer = body.Renderers[0];
        ragdoll.IsCopyMaterials = true;
        return ragdoll;
    }

    /// <summary>The helmet flying off a slowed carrier: a light rigid shell in the helmet's colours.</summary>
    public static Rigidbody LooseHelmet(string name, BodyStyle style)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = GameLayers.RagdollLayer;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1.2f;
        body.AngularDrag = 0.3f;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.18f * style.Scale;
        collider.Center = new Vector3(0f, 0.03f * style.Scale, 0f);
        collider.Material = new PhysicsMaterial("Helmet", bounciness: 0.35f, dynamicFriction: 0.5f, staticFriction: 0.5f);
        var shell = Nodes.Child(root, "Shell");
        Nodes.Renderer(shell, BodyBuilder.HelmetMesh(style.Helmet, style.Scale), BodyBuilder.HelmetMaterials(style));
        return body;
    }
}
