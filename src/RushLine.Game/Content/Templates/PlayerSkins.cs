using RushLine.Content.Characters;
using RushLine.Engine.Core;
using RushLine.Game.Running;
using RushLine.Meta;

namespace RushLine.Content.Templates;

/// <summary>Wires a player's body for skins: where outfits and hats go, and what they may replace.</summary>
static class PlayerSkins
{
    public static PlayerSkinController Attach(SceneObject root, BuiltBody body, Player player)
    {
        var controller = root.AddComponent<PlayerSkinController>();
        // Outfits carry their own bones, so they hang off the root, outside the body's skeleton.
        controller.fullbody = Nodes.Child(root, "FullbodySlot").Transform;
        // Hats sit on the helmet, so a helmet knocked off takes its hat along while the hat's loose twin flies.
        controller.head = Nodes.Child(body.Helmet.SceneObject, "HatSlot", body.HeadSlot.LocalPosition - body.Helmet.LocalPosition).Transform;
        controller.rootBones = body.BonesRoot;
        controller.skinnedMeshRenderer = [.. body.Renderers];
        controller.bodyLod = root.GetComponent<FarBody>();
        controller.player = player;
        return controller;
    }
}
