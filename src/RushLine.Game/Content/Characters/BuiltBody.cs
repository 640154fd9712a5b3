using RushLine.Engine.Core;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Characters;

/// <summary>What <see cref="BodyBuilder"/> made: the skeleton, its renderers and the attachment points.</summary>
public sealed class BuiltBody
{
    public required SceneObject Skeleton { get; init; }

    /// <summary>The hips: root of the animated bones.</summary>
    public required Transform BonesRoot { get; init; }

    public required IReadOnlyDictionary<string, Transform> Bones { get; init; }

    /// <summary>Every renderer of the body (not the helmet), each with the body's full slot list.</summary>
    public required IReadOnlyList<MeshRenderer> Renderers { get; init; }

    /// <summary>The one material array every body renderer draws with.</summary>
    public required Material[] Materials { get; init; }

    public required Transform Helmet { get; init; }
    public required MeshRenderer HelmetRenderer { get; init; }

    /// <summary>Where hats sit (on the head, under the helmet's place).</summary>
    public required Transform HeadSlot { get; init; }

    /// <summary>In the right hand: the carried ball goes here.</summary>
    public required Transform HandHolder { get; init; }

    public required BodyStyle Style { get; init; }
}
