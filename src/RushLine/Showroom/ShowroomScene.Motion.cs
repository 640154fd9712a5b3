/*
 * Builds a physics floor and four exhibits on it when the showroom calls AddMotion, then leaves
 * them to their components. Two small behaviours drive what needs code per frame: CircleWalk
 * steers the walker through its CharacterController, and PushOver releases the ragdoll once after
 * a short wait. The runner moves by its animator graph and the sparks by their particle systems.
 * Runner and ragdoll share the Humanoid skeleton and get their visible body from Dress, which,
 * like the walker, hangs meshes on transforms through Part.
 */
using System.Numerics;
using RushLine.Content.Animations;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Effects;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;

namespace RushLine.App.Showroom;

/// <summary>
/// The moving exhibits, in a row behind the plinth (the panel of the UI covers the front): a capsule that walks a circle under its character
/// controller, a runner playing the run clip, a small ragdoll that is pushed over and falls, and a
/// fountain of sparks with confetti. Their objects are named Walker, Runner, Ragdoll, Sparks and Confetti.
/// </summary>
static partial class ShowroomScene
{
    static readonly Material Kit = new("Kit", Color.FromHex("#D8343C")) { Glossiness = 0.35f };
    /// <summary>
    /// Bare limbs and heads of both figures use this, while the shirt material is passed to Dress,
    /// which is what tells the two apart.
    /// </summary>
    static readonly Material Skin = new("Skin", Color.FromHex("#C98E62"));

    static partial void AddMotion(Scene scene)
    {
        // The floor is drawn by the stage; this is the surface the physics stands on.
        var floor = new SceneObject("MotionFloor");
        // The box is 1 high and centred at -0.5, so its top lies at height 0, where the walker and
        // the runner are placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(240f, 1f, 240f);

        AddRagdoll(new Vector3(-4.0f, 0.25f, 10.2f));
        AddRunner(new Vector3(-1.0f, 0f, 9.8f));
        AddWalker(new Vector3(1.4f, 0f, 10.4f));
        AddSparks(new Vector3(3.5f, 0.05f, 9.6f));
    }

    static void AddWalker(Vector3 centre)
    {
        var walker = new SceneObject("Walker");
        // Starts 0.7 from the centre, the radius CircleWalk steers to, so the first step needs no
        // correction; change the two numbers together.
        walker.Transform.Position = centre + new Vector3(0.7f, 0f, 0f);
        var controller = walker.AddComponent<CharacterController>();
        controller.Height = 1.2f;
        controller.Radius = 0.3f;
        // Half the height of 1.2, so the capsule's foot is at the object's origin; the body mesh
        // below repeats these sizes and must follow them.
        controller.Center = new Vector3(0f, 0.6f, 0f);
        walker.AddComponent<CircleWalk>().Centre = centre;
        Part(walker.Transform, "Walker.Body", Mesh.CreateCapsule(0.3f, 1.2f), new Vector3(0f, 0.6f, 0f), Vector3.One, new Material("Walker", Color.FromHex("#3E7BFA")) { Glossiness = 0.5f });
        // Sits at the capsule's radius along +Z, so it sticks out and shows which way the walker
        // faces.
        Part(walker.Transform, "Walker.Nose", Mesh.Box, new Vector3(0f, 0.95f, 0.3f), new Vector3(0.14f, 0.1f, 0.14f), new Material("Nose", Color.FromHex("#FFD23F")));
    }

    /// <summary>Walks round a circle by simple moves, facing the way it goes.</summary>
    sealed class CircleWalk : Behaviour
    {
        public Vector3 Centre;
        public float Speed = 1.4f;

        protected override void Update()
        {
            var offset = Transform.Position - Centre;
            offset.Y = 0f;
            // At offset (0.7, 0, 0) this gives about (0, 0, -1), a quarter turn from the offset.
            // The tiny X term keeps Normalize from dividing by zero when the walker stands exactly
            // on the centre.
            var tangent = Vector3.Normalize(Vector3.Cross(Directions.Up, offset) + new Vector3(1e-5f, 0f, 0f));
            // Steer back onto the circle as well as round it.
            var toward = -Vector3.Normalize(offset + new Vector3(1e-5f, 0f, 0f)) * (offset.Length() - 0.7f);
            var velocity = (tangent + toward) * Speed;
            // Height is left out so that the walker stays upright while it turns.
            Transform.Forward = new Vector3(velocity.X, 0f, velocity.Z);
            GetComponent<CharacterController>()!.SimpleMove(velocity);
        }
    }

    static void AddRunner(Vector3 position)
    {
        var runner = new SceneObject("Runner");
        runner.Transform.Position = position;
        runner.Transform.LocalEulerAngles = new Vector3(0f, 235f, 0f);
        Dress(Humanoid.BuildSkeleton(runner.Transform), Kit);
        var graph = new AnimatorGraph("Showroom runner");
        // The only state in the graph, with no transitions, so the clip plays on the spot.
        graph.AddState("Run", new ClipLibrary(scale: 1f).Run);
        runner.AddComponent<Animator>().Graph = graph;
    }

    static void AddRagdoll(Vector3 position)
    {
        var doll = new SceneObject("Ragdoll");
        doll.Transform.Position = position;
        doll.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f); // facing the camera
        var hips = Humanoid.BuildSkeleton(doll.Transform);
        Dress(hips, new Material("Away kit", Color.FromHex("#F4F4F2")) { Glossiness = 0.35f });
        var parts = HumanoidRagdoll.Build(hips);
        // PushOver indexes into this list, so it has to be set before the first Update that
        // releases the doll.
        doll.AddComponent<PushOver>().Parts = parts;
    }

    /// <summary>Lets the ragdoll go a moment after the scene starts and gives it a shove.</summary>
    sealed class PushOver : Behaviour
    {
        public List<Rigidbody> Parts = new();
        float wait = 0.25f;

        protected override void Update()
        {
            // A negative wait marks the shove as done. With frames of 0.1 the wait runs 0.15,
            // 0.05, -0.05: the third frame pushes and later ones stop here.
            if (wait < 0f) return;
            wait -= Time.DeltaTime;
            if (wait >= 0f) return;
            // The bodies are made dynamic first, so that the physics can act on the pushes that
            // follow.
            HumanoidRagdoll.SetDynamic(Transform, true);
            // Sideways, so it comes to lie across the view.
            foreach (var part in Parts) part.AddForce(new Vector3(0.6f, 0.8f, 0f), ForceMode.VelocityChange);
            // One part gets 0.6 + 1.5 = 2.1 sideways against 0.6 for the others, which makes the
            // doll topple rather than slide as a whole. The list needs at least three parts or
            // this throws.
            Parts[2].AddForce(new Vector3(1.5f, 0f, 0f), ForceMode.VelocityChange);
        }
    }

    static void AddSparks(Vector3 position)
    {
        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = position;
        sparks.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f); // the cone's +Z points up
        var fx = sparks.AddComponent<ParticleSystem>();
        fx.Duration = 1.2f;
        fx.RateOverTime = 30f;
        fx.Bursts = [new ParticleBurst(0f, 60)];
        fx.StartLifetime = new FloatRange(0.8f, 1.4f);
        fx.StartSpeed = new FloatRange(2.5f, 4.5f);
        fx.StartSize = new FloatRange(0.12f, 0.26f);
        fx.StartColor = ParticleColor.RandomBetween(Color.FromHex("#FFD23F"), Color.FromHex("#FF6F61"));
        // Fading to clear over the lifetime, together with the shrinking below, keeps sparks from
        // vanishing abruptly.
        fx.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        fx.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        fx.GravityModifier = 0.6f;
        fx.ShapeAngle = 20f;
        fx.ShapeRadius = 0.1f;
        fx.SimulationSpace = SimulationSpace.World;
        fx.Blend = ParticleBlend.Additive;

        var confetti = new SceneObject("Confetti");
        // Keeping the local pose puts the confetti at the sparks' position and gives it their
        // upward turn, so it sets neither itself.
        confetti.Transform.SetParent(sparks.Transform, false);
        var bits = confetti.AddComponent<ParticleSystem>();
        bits.Duration = 2f;
        bits.RateOverTime = 25f;
        bits.StartLifetime = 2f;
        bits.StartSpeed = new FloatRange(1.5f, 3f);
        bits.StartSize = 0.09f;
        // Each bit draws its colour from along the gradient; the single alpha key of 1 keeps them
        // opaque.
        bits.StartColor = ParticleColor.RandomIn(new Gradient(
            [new(Color.FromHex("#3E7BFA"), 0f), new(Color.FromHex("#21B5A5"), 0.5f), new(Color.FromHex("#8E5BD9"), 1f)],
            [new(1f, 0f)]));
        bits.GravityModifier = 0.25f;
        bits.ShapeAngle = 35f;
        bits.Shape = EmitterShape.Cone;
        bits.SimulationSpace = SimulationSpace.World;
        bits.Sprite = ParticleSprite.Square;
    }

    /// <summary>Body parts on the bones: a box pelvis and chest, a ball head, capsule limbs.</summary>
    static void Dress(Transform hips, Material kit)
    {
        // Bones are looked up by their Humanoid names, so the skeleton below the hips must hold
        // each one used here.
        var bones = Skeleton.MapBones(hips);
        Part(bones[Humanoid.Hips], "Hips.Mesh", Mesh.RoundedBox(0.2f), new Vector3(0f, 0.05f, 0f), new Vector3(0.28f, 0.24f, 0.21f), kit);
        Part(bones[Humanoid.Chest], "Chest.Mesh", Mesh.RoundedBox(0.25f), new Vector3(0f, 0.1f, 0f), new Vector3(0.38f, 0.32f, 0.24f), kit);
        Part(bones[Humanoid.Head], "Head.Mesh", Mesh.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(0.25f), Skin);
        foreach (var (bone, radius, length, material) in new[]
        {
            (Humanoid.UpperArmL, 0.06f, 0.3f, kit), (Humanoid.UpperArmR, 0.06f, 0.3f, kit),
            (Humanoid.LowerArmL, 0.05f, 0.3f, Skin), (Humanoid.LowerArmR, 0.05f, 0.3f, Skin),
            (Humanoid.UpperLegL, 0.08f, 0.45f, kit), (Humanoid.UpperLegR, 0.08f, 0.45f, kit),
            (Humanoid.LowerLegL, 0.06f, 0.45f, Skin), (Humanoid.LowerLegR, 0.06f, 0.45f, Skin),
        })
            Part(bones[bone], bone + ".Mesh", Mesh.CreateCapsule(radius, length), new Vector3(0f, -length * 0.5f + 0.02f, 0f), Vector3.One, material);
    }

    /// <summary>
    /// Position and scale are in the parent's space, so the mesh follows its bone or walker. It
    /// adds no collider; physics shapes come from elsewhere.
    /// </summary>
    static void Part(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
