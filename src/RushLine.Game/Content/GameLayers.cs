using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace RushLine.Content;

/// <summary>The physics layers the game's objects live on; the ball's landing test looks for "Field".</summary>
public static class GameLayers
{
    public const string Field = "Field";
    public const string Characters = "Characters";
    public const string Ragdoll = "Ragdoll";
    public const string Ball = "Ball";

    static readonly (int index, string name)[] all = [(8, Field), (9, Characters), (10, Ragdoll), (11, Ball)];

    /// <summary>Names the layers unless they already have a place.</summary>
    public static void Define()
    {
        foreach (var (index, name) in all)
            if (Layers.NameToLayer(name) < 0 && Layers.LayerToName(index) == "") Layers.Define(index, name);
    }

    /// <summary>
    /// Which layers pass through each other: the runners do not trip over the fallen (ragdolls and loose
    /// helmets), and the thrown ball meets only the field. Set again with every scene, since the physics
    /// starts afresh.
    /// </summary>
    public static void SetCollisions()
    {
        Define();
        Physics.IgnoreLayerCollision(CharactersLayer, RagdollLayer);
        Physics.IgnoreLayerCollision(BallLayer, CharactersLayer);
        Physics.IgnoreLayerCollision(BallLayer, RagdollLayer);
    }

    public static int FieldLayer => Index(Field);
    public static int CharactersLayer => Index(Characters);
    public static int RagdollLayer => Index(Ragdoll);
    public static int BallLayer => Index(Ball);

    static int Index(string name)
    {
        Define();
        return Layers.NameToLayer(name);
    }
}
