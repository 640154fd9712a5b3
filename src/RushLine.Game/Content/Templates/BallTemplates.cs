using System.Numerics;
using RushLine.Content.Meshes;
using RushLine.Content.Effects;
using RushLine.Content.Materials;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Game.Running;
using RushLine.Engine.Mathematics;

namespace RushLine.Content.Templates;

/// <summary>The football: the one carried in the hand and the rigid one that flies at the final throw.</summary>
public static class BallTemplates
{
    /// <summary>A leather football along Z, with white stripes near the tips and laces on top.</summary>
    public static Mesh FootballMesh(float length = 0.34f)
    {
        float r = length * 0.31f, half = length * 0.5f;
        float stripeZ = half * 0.62f;
        float stripeR = r * MathF.Sqrt(1f - stripeZ * stripeZ / (half * half)) * 1.04f;
        var parts = new List<MeshPart>
        {
            MeshPart.At(LowPoly.Sphere, Vector3.Zero, new Vector3(r * 2f, r * 2f, length), 0),
            MeshPart.At(LowPoly.Cylinder, new Vector3(0, 0, stripeZ), Quaternion.CreateFromAxisAngle(Directions.Right, MathF.PI / 2f), new Vector3(stripeR * 2f, 0.018f, stripeR * 2f), 1),
            MeshPart.At(LowPoly.Cylinder, new Vector3(0, 0, -stripeZ), Quaternion.CreateFromAxisAngle(Directions.Right, MathF.PI / 2f), new Vector3(stripeR * 2f, 0.018f, stripeR * 2f), 1),
            MeshPart.At(Mesh.Box, new Vector3(0, r * 0.98f, 0), new Vector3(0.014f, 0.012f, length * 0.36f), 1),
        };
        for (int i = -3; i <= 3; i++)
            parts.Add(MeshPart.At(Mesh.Box, new Vector3(0, r * 0.99f, i * length * 0.05f), new Vector3(0.05f, 0.012f, 0.012f), 1));
        return Mesh.Combine("Football", parts);
    }

    static SceneObject Inner(SceneObject root, Mesh mesh, Material[] materials)
    {
        var inner = Nodes.Child(root, "Inner");
        Nodes.Renderer(inner, mesh, materials);
        return inner;
    }

    /// <summary>
    /// The carried ball. Its own placement is its offset and turn in the carrier's hand: tucked along the
    /// forearm, nose forward.
    /// </summary>
    public static SceneObject Carried(Mesh? mesh = null, Material[]? materials = null)
    {
        var root = SceneObject.CreateTemplate("Ball");
        root.Transform.LocalPosition = new Vector3(0f, -0.02f, 0.06f);
        root.Transform.LocalEulerAngles = new Vector3(-80f, 0f, 0f);
        var ball = root.AddComponent<Ball>();
        ball.InnerObject = Inner(root, mesh ?? FootballMesh(), materials ?? [Palette.Leather, Palette.Lace]).Transform;
        ball.DefaultTrail = EffectBuilder.BallTrail(root);
        ball.FireBallTrail = EffectBuilder.FireBallTrail(root);
        return root;
    }

    /// <summary>The flying ball: a light rigid body that bounces until its first landing calms it.</summary>
    public static SceneObject Rigid(Mesh? mesh = null, Material[]? materials = null)
    {
        var root = SceneObject.CreateTemplate("RigidBall");
        root.Layer = GameLayers.BallLayer;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.45f;
        body.ContinuousCollision = true;
        body.Drag = 0.02f;
        body.AngularDrag = 0.4f;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.13f;
        collider.Material = new PhysicsMaterial("Ball", bounciness: 0.45f, dynamicFriction: 0.3f, staticFriction: 0.3f);
        var ball = root.AddComponent<Ball>();
        ball.InnerObject = Inner(root, mesh ?? FootballMesh(), materials ?? [Palette.Leather, Palette.Lace]).Transform;
        ball.DefaultTrail = EffectBuilder.BallTrail(root);
        ball.FireBallTrail = EffectBuilder.FireBallTrail(root);
        return root;
    }
}
