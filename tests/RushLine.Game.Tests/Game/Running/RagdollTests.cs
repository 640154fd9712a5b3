/*
 * Checks the swap between a character and its ragdoll in both directions, on the field that
 * RunningFixture builds. PosedCarrier prepares a player whose place, pose and materials all differ
 * from the defaults, so a value that was not carried over shows up. KillMe then hides the player
 * and leaves the ragdoll in player.ragdoll, and Resurrect brings him back and disposes of it. The
 * Bone helpers find the same bone by name on either skeleton, and AssertSamePlacement compares the
 * two in world space.
 */
using System.Numerics;
using RushLine.Engine.Animation;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Game.Running;

namespace RushLine.Tests.Game.Running;

/// <summary>Knocked down into a ragdoll posed like the body, and back on his feet after a revive.</summary>
public class RagdollTests
{
    /// <summary>
    /// The search includes the starting object: the hips are BonesRoot itself and are still found
    /// by name.
    /// </summary>
    static Transform Bone(Character c, string name) => c.BonesRoot.SceneObject.FindInChildren(name)!.Transform;
    static Transform Bone(RagdollController r, string name) => r.Bone.SceneObject.FindInChildren(name)!.Transform;

    static void AssertSamePlacement(Transform expected, Transform actual)
    {
        Assert.True(Vector3.Distance(expected.Position, actual.Position) < 1e-4f, $"{actual.Name} at {actual.Position}, expected {expected.Position}");
        Assert.True(Rotations.Angle(expected.Rotation, actual.Rotation) < 0.05f, $"{actual.Name} turned {Rotations.Angle(expected.Rotation, actual.Rotation)} degrees off");
    }

    /// <summary>A carrier standing somewhere, turned, in a pose of his own, in a team's kit, with an item on his spine.</summary>
    static Player PosedCarrier(RunningFixture f)
    {
        var player = f.AddPlayer(new Vector3(1, 0, 2));
        player.Transform.Rotation = Rotations.AngleAxis(90, Directions.Up);
        Bone(player, RunningFixture.HipsBone).LocalPosition = new Vector3(0.1f, 0.8f, 0);
        Bone(player, RunningFixture.SpineBone).LocalRotation = Rotations.AngleAxis(40, Directions.Right);
        Bone(player, RunningFixture.HeadBone).LocalRotation = Rotations.AngleAxis(20, Directions.Forward);
        // Six entries, to match the six body materials of the fixture. They are copied into the
        // renderer's existing array instead of replacing it.
        var kit = Enumerable.Range(0, 6).Select(i => new Material($"Kit {i}", Color.White)).ToArray();
        Array.Copy(kit, player.SkinRenderer.Materials, kit.Length);
        player.Helmet!.GetComponent<MeshRenderer>()!.Materials[0] = new Material("Kit Helmet", Color.White);

        // The slot is a child of the player, not of the spine; only its BoneAttacher ties it to
        // the bone. That link has to be moved to the ragdoll's spine when the player is knocked
        // down.
        var slot = new SceneObject("Ball Slot");
        slot.Transform.SetParent(player.Transform, false);
        slot.AddComponent<BoneAttacher>().Bone = Bone(player, RunningFixture.SpineBone);
        player.BallSlot = slot.Transform;
        f.SetCarrier(player);
        return player;
    }

    [Fact]
    public void A_knocked_down_character_is_replaced_by_a_ragdoll_in_its_pose_and_kit()
    {
        using var f = new RunningFixture();
        var player = PosedCarrier(f);
        f.Host.Step();
        // The tail has no counterpart on the player, so its expected rotation comes from the
        // template.
        var tailTemplate = Bone(f.RagdollTemplate, RunningFixture.RagdollOnlyBone).LocalRotation;

        // No frame is stepped between this call and the pose checks, because physics would move
        // the ragdoll's bones away from the pose it was given.
        player.KillMe(Vector3.Zero);

        Assert.True(player.IsKilled);
        Assert.False(player.SceneObject.ActiveSelf);
        var ragdoll = player.ragdoll!;
        Assert.Equal(player.Transform.Position, ragdoll.Transform.Position);
        foreach (var name in new[] { RunningFixture.HipsBone, RunningFixture.SpineBone, RunningFixture.HeadBone })
            AssertSamePlacement(Bone(player, name), Bone(ragdoll, name));
        Assert.Equal(tailTemplate, Bone(ragdoll, RunningFixture.RagdollOnlyBone).LocalRotation);

        Assert.True(ragdoll.IsActive);
        Assert.All(ragdoll.GetComponentsInChildren<Rigidbody>(), body => Assert.False(body.IsKinematic));
        Assert.False(ragdoll.GetComponent<Animator>()!.Enabled);

        // Every part of the ragdoll's body wears the kit; so does its helmet.
        Assert.All(ragdoll.GetComponentsInChildren<MeshRenderer>().Where(r => r != ragdoll.Helmet),
            r => Assert.Equal(player.SkinRenderer.Materials, r.Materials));
        Assert.Equal("Kit Helmet", ragdoll.Helmet!.Materials[0].Name);

        // The item goes with the ragdoll's spine.
        var item = ragdoll.Transform.Find("Ball Slot")!;
        Assert.Same(Bone(ragdoll, RunningFixture.SpineBone), item.SceneObject.GetComponent<BoneAttacher>()!.Bone);
        // Ten frames of falling move the spine, so the item matches it only if it really follows
        // that bone.
        f.Host.Run(10);
        AssertSamePlacement(Bone(ragdoll, RunningFixture.SpineBone), item);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_revived_carrier_takes_the_ragdolls_pose_gets_up_and_runs_on_in_a_short_power_mode()
    {
        using var f = new RunningFixture(s =>
        {
            // With no gradual recovery, a bonus of 0 after the revive can only come from a reset,
            // and the speed is exactly 10 + 3 = 13.
            s.PlayerSettings.SpeedRestoringPerSecond = 0;
            s.PlayerSettings.PowerModeAdditionalSpeed = 3;
        });
        var player = PosedCarrier(f);
        f.Host.Step();
        // The helmet goes before the knock-down, so the ragdoll must hide its own, which also
        // keeps its template material as there is no kit helmet to copy.
        player.DropHelmet();
        f.Host.Step();
        player.SpeedBonus = -2;
        player.KillMe(new Vector3(0, 2, 0));
        var ragdoll = player.ragdoll!;
        Assert.False(ragdoll.Helmet!.SceneObject.ActiveSelf, "the lost helmet is back on the ragdoll");
        Assert.Equal("Ragdoll Helmet", ragdoll.Helmet.Materials[0].Name);
        f.Host.Run(30); // the ragdoll flies and falls
        // Read before the revive, since the ragdoll is gone one step later.
        var hips = Bone(ragdoll, RunningFixture.HipsBone).Position;
        var spine = Bone(ragdoll, RunningFixture.SpineBone).Rotation;

        player.Resurrect();

        Assert.False(player.IsKilled);
        Assert.True(player.SceneObject.ActiveSelf);
        Assert.Equal(hips, player.Transform.Position);
        Assert.True(Rotations.Angle(spine, Bone(player, RunningFixture.SpineBone).Rotation) < 0.05f);
        // The test graph declares GetUp as a trigger but has no transition that would use it up,
        // so it can still be read as set.
        Assert.True(player.Animator.GetBool("GetUp"));
        Assert.Equal(0f, player.SpeedBonus);
        Assert.True(player.IsInPowerMode);
        Assert.Equal(13f, player.GetSpeed());
        Assert.False(player.Helmet.IsAlive(), "he comes back without his helmet");
        f.Host.Step();
        Assert.False(ragdoll.IsAlive());

        // With the step above this makes 71 frames of 1/35 s, about 2.03 s, just past the end of
        // the power mode.
        f.Host.Run(70); // 2 seconds
        Assert.False(player.IsInPowerMode);
        Assert.Equal(0f, player.SpeedBonus);
        f.AssertNoErrors();
    }
}
