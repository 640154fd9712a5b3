/*
 * Builds two wearable items in code, as bone objects with low-poly meshes hung on them. Boots and
 * Armor each ask Tree for a template root with one object per bone name, attach a combined mesh to
 * each of those bones, and return the result as ItemBones. Parts are placed relative to their
 * bone, so a mesh follows wherever its bone goes. The static materials are shared by all items
 * built here, so changing one changes them all.
 */
using System.Numerics;
using RushLine.Content.Meshes;
using RushLine.Content.Characters;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Props;

/// <summary>
/// The power-ups' worn items. Each has its own little tree of bones named like the body's, so it can be
/// glued to any character's skeleton by name: golden winged boots (speed) and chrome armour (unbreakable).
/// </summary>
public static class ItemBuilder
{
    static readonly Material gold = new("Gold Boots", Color.FromHex("#FFC83D")) { Glossiness = 0.9f };
    static readonly Material wing = new("Wing", Color.FromHex("#FFFFFF")) { Glossiness = 0.3f };
    static readonly Material chrome = new("Chrome", Color.FromHex("#C9D3DE")) { Glossiness = 1f };
    static readonly Material glow = new("Armour Glow", Color.FromHex("#5CE1E6")) { Unlit = true };

    /// <summary>The bone tree of an item: the root bone and the named bones (only those the item wears).</summary>
    public sealed record ItemBones(SceneObject Root, SceneObject Bones, IReadOnlyDictionary<string, SceneObject> ByName);

    /// <summary>
    /// The bones are flat siblings under one holder, not nested as in a body. A caller can look up
    /// only the names it passed in; any other key throws.
    /// </summary>
    static ItemBones Tree(string name, params string[] bones)
    {
        var root = SceneObject.CreateTemplate(name);
        var tree = Nodes.Child(root, name + " Bones");
        var map = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var bone in bones) map[bone] = Nodes.Child(tree, bone);
        // The syncer gets the holder, whose direct children are the named bones, rather than the
        // item's root.
        root.AddComponent<Meta.SkinElementSyncer>().currentBones = tree.Transform;
        return new ItemBones(root, tree, map);
    }

    public static ItemBones Boots()
    {
        var item = Tree("Boots", BoneNames.FootL, BoneNames.FootR);
        // Side mirrors the wings: the left foot gets x -0.1 and a roll of 20 degrees, the right x
        // 0.1 and -20. Each part's last number picks from the materials listed after the mesh, 0
        // for gold and 1 for wing.
        foreach (var (bone, side) in new[] { (BoneNames.FootL, -1f), (BoneNames.FootR, 1f) })
            Nodes.Renderer(item.ByName[bone], Mesh.Combine("Winged Boot", [
                MeshPart.At(LowPoly.RoundedBox(0.4f), new Vector3(0, 0.01f, 0.05f), new Vector3(0.17f, 0.13f, 0.31f), 0),
                MeshPart.At(Mesh.Box, new Vector3(side * 0.1f, 0.08f, -0.06f), Euler.ToQuaternion(new Vector3(-30f, 0, side * -20f)), new Vector3(0.02f, 0.14f, 0.2f), 1),
                MeshPart.At(Mesh.Box, new Vector3(side * 0.1f, 0.12f, -0.1f), Euler.ToQuaternion(new Vector3(-45f, 0, side * -20f)), new Vector3(0.02f, 0.1f, 0.16f), 1),
            ]), gold, wing);
        return item;
    }

    public static ItemBones Armor()
    {
        var item = Tree("Armor", BoneNames.Chest, BoneNames.UpperArmL, BoneNames.UpperArmR, BoneNames.Head);
        Nodes.Renderer(item.ByName[BoneNames.Chest], Mesh.Combine("Chest Plate", [
            MeshPart.At(LowPoly.RoundedBox(0.35f), new Vector3(0, 0.12f, 0), new Vector3(0.56f, 0.4f, 0.36f), 0),
            MeshPart.At(LowPoly.RoundedBox(0.45f), new Vector3(-0.22f, 0.3f, 0), Euler.ToQuaternion(new Vector3(0, 0, 14f)), new Vector3(0.3f, 0.14f, 0.4f), 0),
            MeshPart.At(LowPoly.RoundedBox(0.45f), new Vector3(0.22f, 0.3f, 0), Euler.ToQuaternion(new Vector3(0, 0, -14f)), new Vector3(0.3f, 0.14f, 0.4f), 0),
            MeshPart.At(LowPoly.Sphere, new Vector3(0, 0.16f, 0.18f), new Vector3(0.12f, 0.12f, 0.04f), 1),
        ]), chrome, glow);
        // The guard is centred on x 0, so both arms use the same shape without mirroring.
        foreach (var bone in new[] { BoneNames.UpperArmL, BoneNames.UpperArmR })
            Nodes.Renderer(item.ByName[bone], Mesh.Combine("Arm Guard", [
                MeshPart.At(LowPoly.Capsule(1.5f), new Vector3(0, -0.1f, 0), new Vector3(0.2f, 0.18f, 0.2f), 0),
            ]), chrome);
        // Material numbers count per renderer, so 0 means glow here but chrome on the chest.
        Nodes.Renderer(item.ByName[BoneNames.Head], Mesh.Combine("Crest", [
            MeshPart.At(Mesh.Box, new Vector3(0, 0.32f, -0.02f), new Vector3(0.05f, 0.08f, 0.34f), 0),
        ]), glow);
        return item;
    }
}
