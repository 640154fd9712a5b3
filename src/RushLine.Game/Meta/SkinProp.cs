using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.Meta;

/// <summary>One entry of the skin catalogue.</summary>
[Serializable]
public sealed class SkinProp
{
    /// <summary>Unique identifier, stored in the preferences; must not contain ",".</summary>
    public string Name = "";

    public SkinSlot Slot;

    /// <summary>The picture shown in the shop.</summary>
    public Sprite Icon = null!;

    /// <summary>The visual attached to the character.</summary>
    public SceneObject Template = null!;

    /// <summary>A physics variant: the loose helmet of a head skin, the ragdoll of a full-body skin.</summary>
    public SceneObject? PhysicTemplate;

    /// <summary>Price in coins.</summary>
    public int Price;

    /// <summary>Obtained only by watching a rewarded advert; <see cref="Price"/> is then not used.</summary>
    public bool OnlyRW;

    /// <summary>Where the template places its visual.</summary>
    public Vector3 Position => Template.Transform.Position;

    public Vector3 Rotation => Template.Transform.EulerAngles;
}
