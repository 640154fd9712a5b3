/*
 * Checks that a worn item's bones are paired by name with the character's and take over their
 * positions as frames are played. Set makes the pairs once, from currentBones, which must be
 * assigned before it.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Meta;

namespace RushLine.Tests.Meta;

public class SkinElementSyncerTests
{
    static Transform Tree(string root, params string[] children)
    {
        var top = new SceneObject(root).Transform;
        foreach (var name in children) new SceneObject(name).Transform.SetParent(top, false);
        return top;
    }

    [Fact]
    public void An_item_follows_the_character_bones_of_the_same_name_after_each_frame()
    {
        var host = new HeadlessHost();
        host.Register("S", _ => { });
        host.Start("S");
        var character = Tree("Hips", "FootL", "FootR", "Chest");
        var item = Tree("Boots Bones", "FootL", "FootR", "Spare");
        var syncer = item.SceneObject.AddComponent<SkinElementSyncer>();
        syncer.currentBones = item;

        syncer.Set(character);
        // Chest exists only on the character and Spare only on the item, so neither gets a pair.
        Assert.Equal(["FootL", "FootR"], syncer.Bones.Select(b => b.Destination.Name));

        character.Find("FootL")!.Position = new Vector3(1, 2, 3);
        // The pose is set before the step because copying happens at the end of a frame; Spare,
        // without a partner, stays at zero.
        host.Step();
        Assert.Equal(new Vector3(1, 2, 3), item.Find("FootL")!.Position);
        Assert.Equal(Vector3.Zero, item.Find("Spare")!.Position);
    }

    [Fact]
    public void A_character_with_a_repeated_bone_name_is_refused()
    {
        new HeadlessHost().Register("S", _ => { }).Start("S");
        var character = Tree("Hips", "FootL", "FootL");
        var item = Tree("Boots Bones", "FootL");
        var syncer = item.SceneObject.AddComponent<SkinElementSyncer>();
        syncer.currentBones = item;
        // Names are the key for pairing, so two bones called FootL leave no single source to
        // follow.
        Assert.Throws<InvalidOperationException>(() => syncer.Set(character));
    }
}
