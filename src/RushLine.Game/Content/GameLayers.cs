using RushLine.Engine.Core;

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
