using RushLine.Engine.Physics;

namespace RushLine.Content.Characters;

/// <summary>
/// Bodies and joints on a built player's bones, sized to the body (a boss's ragdoll is as big as the boss),
/// on the ragdoll layer so that a fallen player never blocks the runners. Everything starts kinematic; the
/// ragdoll switches it on when it falls.
/// </summary>
public static class RagdollBuilder
{
    /// <summary>About 20 kg for a player of scale 1: light enough that a hit sends a fallen player flying.</summary>
    const float MassFactor = 0.4f;

    public static List<Rigidbody> Build(BuiltBody body) =>
        HumanoidRagdoll.Build(body.Bones[BoneNames.Hips], body.Style.Scale, body.Style.Bulk, GameLayers.RagdollLayer, MassFactor);
}
