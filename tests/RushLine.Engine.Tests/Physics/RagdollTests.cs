/*
 * Lets jointed humanoid bodies fall onto a ground slab and checks that they stay finite, stay
 * together and come to rest. HumanoidRagdoll.Build puts the bodies on a skeleton, and SetDynamic
 * then hands them to the simulation, so a pose has to be in place before that call. The tests
 * cover a pose taken from an animated runner, a copy made from a template, and two identical falls
 * compared with each other.
 */
using System.Numerics;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Tests.Engine.Animation;

namespace RushLine.Tests.Engine.Physics;

public class RagdollTests
{
    [Fact]
    public void A_ragdoll_posed_from_a_running_body_and_pushed_falls_and_comes_to_rest_within_three_seconds()
    {
        // The build callback fills these, and it has run by the time the PhysicsScene constructor
        // returns.
        Transform body = null!, ragdoll = null!;
        List<Rigidbody> parts = null!;
        using var scene = new PhysicsScene(_ =>
        {
            PhysicsScene.Ground();
            var runner = new SceneObject("Runner");
            body = Humanoid.BuildSkeleton(runner.Transform);
            var graph = new AnimatorGraph("Runner");
            graph.AddState("Run", HumanoidClips.Run());
            runner.AddComponent<Animator>().Graph = graph;

            var doll = new SceneObject("Ragdoll");
            ragdoll = Humanoid.BuildSkeleton(doll.Transform);
            parts = HumanoidRagdoll.Build(ragdoll);
        });
        // At 0.02 s a frame this is 18.5 frames, rounded up to 19.
        scene.RunSeconds(0.37f); // mid-stride

        // The pose is copied while the bodies are not yet dynamic, so the fall starts from the
        // runner's stride.
        Skeleton.CopyWorldPose(body, ragdoll);
        Assert.Equal(body.Position, ragdoll.Position);
        HumanoidRagdoll.SetDynamic(ragdoll, true);
        // VelocityChange ignores mass, so all parts start with the same velocity, about 5.8 m/s,
        // and the push itself does not strain the joints.
        foreach (var part in parts) part.AddForce(new Vector3(0f, 3f, -5f), ForceMode.VelocityChange);

        // Keeps the peak speed over all parts and frames: under 1 the push was lost, over 15 the
        // joints flung something.
        float fastest = 0f;
        scene.RunSeconds(3f, () =>
        {
            foreach (var part in parts)
            {
                Assert.True(part.Transform.Position.IsFinite() && part.Velocity.IsFinite(), $"{part} went to NaN");
                fastest = MathF.Max(fastest, part.Velocity.Length());
            }
        });

        Assert.InRange(fastest, 1f, 15f);
        foreach (var part in parts)
        {
            Assert.True(part.Velocity.Length() < 0.1f && part.AngularVelocity.Length() < 0.5f, $"{part} still moves at {part.Velocity.Length()} m/s");
            Assert.InRange(part.Transform.Position.Y, 0f, 0.6f); // lying on the ground, not through it
            Assert.True(Vector3.Distance(part.Transform.Position, ragdoll.Position) < 1f, $"{part} came apart from the hips");
        }
        Assert.True(ragdoll.Position.Z < -0.5f, "the push did not move it");
    }

    [Fact]
    public void A_copy_of_a_ragdoll_template_gets_its_own_jointed_bodies_and_the_template_none()
    {
        SceneObject template = null!;
        Transform copy = null!;
        using var scene = new PhysicsScene(_ =>
        {
            PhysicsScene.Ground();
            template = SceneObject.CreateTemplate("RagdollTemplate");
            HumanoidRagdoll.Build(Humanoid.BuildSkeleton(template.Transform));
        });
        // The template carries Rigidbody components, but none of them may own a simulated body.
        Assert.DoesNotContain(template.GetComponentsInChildren<Rigidbody>(true), r => r.body is not null);

        copy = EngineObject.Instantiate(template, new Vector3(5, 0.1f, 0), Quaternion.Identity).Transform;
        var parts = copy.GetComponentsInChildren<Rigidbody>();
        Assert.Equal(11, parts.Count);
        Assert.All(parts, p => Assert.NotNull(p.body));
        HumanoidRagdoll.SetDynamic(copy, true);
        scene.RunSeconds(2f);

        var hips = parts[0].Transform.Position;
        Assert.All(parts, p => Assert.True(Vector3.Distance(p.Transform.Position, hips) < 1f, $"{p} came apart"));
        Assert.InRange(hips.Y, 0f, 0.5f);
        // Zero decimals accepts roughly 4.5 to 5.5, as the hips may shift a little in the fall.
        Assert.Equal(5f, hips.X, 0);
    }

    [Fact]
    public void The_same_fall_twice_ends_in_the_same_pose()
    {
        // The positions are compared exactly, without a tolerance, so any difference in the order
        // or rounding of the simulation's sums fails here.
        Assert.Equal(Fall(), Fall());
    }

    static Vector3[] Fall()
    {
        List<Rigidbody> parts = null!;
        using var scene = new PhysicsScene(_ =>
        {
            PhysicsScene.Ground();
            var doll = new SceneObject("Ragdoll");
            doll.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0f);
            parts = HumanoidRagdoll.Build(Humanoid.BuildSkeleton(doll.Transform));
        });
        HumanoidRagdoll.SetDynamic(parts[0].Transform, true);
        // One part alone is pushed, so the joints must pass the motion on to the rest.
        parts[2].AddForce(new Vector3(1f, 0f, 2f), ForceMode.VelocityChange);
        scene.RunSeconds(2f);
        return parts.Select(p => p.Transform.Position).ToArray();
    }
}
