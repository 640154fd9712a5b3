using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Game.Running;

namespace RushLine.Tests.Game.Running;

/// <summary>A carried slot keeps to its bone however the bone and the slot hang in the hierarchy.</summary>
public class BoneAttacherTests
{
    public static TheoryData<bool, bool> Layouts => new()
    {
        // slot under the body root, bone below the root through scaled and turned parents
        { true, true },
        // slot on its own at the top of the scene
        { false, true },
        // slot under an object the bone does not hang from (the slow path)
        { true, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_slot_takes_the_bones_world_placement_every_frame(bool slotUnderRoot, bool boneUnderRoot)
    {
        Transform bone = null!, slot = null!, arm = null!;
        var host = new HeadlessHost();
        host.Register("Attach", _ =>
        {
            var root = new SceneObject("Body").Transform;
            root.Position = new Vector3(3f, 0f, 5f);
            root.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0f, 0f);
            root.LocalScale = new Vector3(1.2f);
            var other = new SceneObject("Elsewhere").Transform;
            other.Position = new Vector3(-2f, 1f, 0f);
            arm = new SceneObject("Arm").Transform;
            arm.SetParent(boneUnderRoot ? root : other, false);
            arm.LocalPosition = new Vector3(0.3f, 1.4f, 0f);
            arm.LocalScale = new Vector3(1f, 0.8f, 1f);
            arm.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0.4f, 0.2f);
            bone = new SceneObject("Hand").Transform;
            bone.SetParent(arm, false);
            bone.LocalPosition = new Vector3(0f, -0.5f, 0.1f);
            var item = new SceneObject("BallSlot");
            if (slotUnderRoot) item.Transform.SetParent(root, false);
            item.AddComponent<BoneAttacher>().Bone = bone;
            slot = item.Transform;
        });
        host.Start("Attach");

        for (int frame = 0; frame < 3; frame++)
        {
            arm.LocalRotation = Quaternion.CreateFromYawPitchRoll(frame * 0.5f, 0.4f, 0.2f);
            host.Step();
            Assert.True(Vector3.Distance(bone.Position, slot.Position) < 1e-4f, $"slot at {slot.Position}, bone at {bone.Position}");
            Assert.True(Rotations.Angle(bone.Rotation, slot.Rotation) < 0.05f, $"slot turned {Rotations.Angle(bone.Rotation, slot.Rotation)} degrees off");
        }
    }
}
