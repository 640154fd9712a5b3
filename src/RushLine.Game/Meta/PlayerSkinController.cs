using RushLine.Content.Characters;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;
using RushLine.Engine.Rendering;
using RushLine.Game.Running;

namespace RushLine.Meta;

/// <summary>
/// Dresses a character of the player's side in skins: an outfit takes the body's place (its own body follows
/// the skeleton) and may bring its own ragdoll; a hat sits on the head, takes an outfit off and may bring its
/// own loose twin to fly off in place of the helmet; a ball skin leaves the character as he is.
/// </summary>
public sealed class PlayerSkinController : Behaviour
{
    /// <summary>Root of the character's skeleton, which worn items with bones follow.</summary>
    public Transform rootBones = null!;

    /// <summary>The character's own body mesh: its animated parts.</summary>
    public MeshRenderer[] skinnedMeshRenderer = [];

    /// <summary>The still copy of the body drawn from afar; hidden with the body.</summary>
    public FarBody? bodyLod;

    public Character player = null!;

    /// <summary>Where outfits and hats are attached.</summary>
    public Transform fullbody = null!;
    public Transform head = null!;

    [NonSerialized] SkinProp[] worn = [];

    /// <summary>The skins last put on (a ball-only set leaves it as it was).</summary>
    public IReadOnlyList<SkinProp> Worn => worn;

    /// <summary>True while the body mesh is drawn, false under an outfit.</summary>
    public bool IsBodyShown { get; private set; } = true;

    public void Set(SkinProp[] skins)
    {
        // A ball is not worn: trying one on must neither bring the body back under an outfit nor take anything off.
        if (Array.TrueForAll(skins, s => s.Slot == SkinSlot.Ball)) return;
        worn = skins;
        bool outfit = Array.Exists(skins, s => s.Slot == SkinSlot.Fullbody);
        ShowBody(!outfit);
        if (outfit) ClearAll();
        foreach (var skin in skins)
        {
            switch (skin.Slot)
            {
                case SkinSlot.Head:
                    ClearSlot(head);
                    ClearSlot(fullbody);
                    SetPart(skin, head);
                    if (skin.PhysicTemplate?.GetComponent<Rigidbody>() is { } helmet && player is not null) player.RigidHelmet = helmet;
                    break;
                case SkinSlot.Fullbody:
                    SetPart(skin, fullbody);
                    if (skin.PhysicTemplate?.GetComponent<RagdollController>() is { } ragdoll && player is not null) player.RagdollTemplate = ragdoll;
                    break;
            }
        }
    }

    public void SetPart(SkinProp skin, Transform parent)
    {
        if (!parent.IsAlive()) return;
        var instance = Instantiate(skin.Template, parent);
        instance.Transform.LocalPosition = skin.Position;
        instance.Transform.LocalEulerAngles = skin.Rotation;
        // Worn whatever the template's own switch says.
        instance.SetActive(true);
        if (instance.GetComponent<SkinElementSyncer>() is { } syncer && rootBones is not null) syncer.Set(rootBones);
    }

    public void ClearAll()
    {
        ClearSlot(fullbody);
        ClearSlot(head);
    }

    public void ClearSlot(Transform slot)
    {
        if (!slot.IsAlive()) return;
        for (int i = slot.Children.Count - 1; i >= 0; i--)
        {
            var child = slot.Children[i].SceneObject;
            // Hidden at once, so the old item is not drawn for the rest of the frame beside the new one.
            child.SetActive(false);
            Destroy(child);
        }
    }

    void ShowBody(bool shown)
    {
        IsBodyShown = shown;
        foreach (var part in skinnedMeshRenderer)
            if (part is not null) part.Enabled = shown;
        if (bodyLod is null) return;
        if (bodyLod.Far is not null && !shown) bodyLod.Far.Enabled = false;
        bodyLod.Enabled = shown;
    }
}
