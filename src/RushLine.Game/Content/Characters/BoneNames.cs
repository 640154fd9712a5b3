using RushLine.Engine.Animation;

namespace RushLine.Content.Characters;

/// <summary>
/// The bones of every football player, parent first: the engine's humanoid skeleton (<see cref="Humanoid"/>),
/// named here as the game's content reads them. Names are unique in a skeleton: ragdolls, skins and worn
/// items find their bones by these names.
/// </summary>
public static class BoneNames
{
    public const string Hips = Humanoid.Hips;
    public const string Spine = Humanoid.Spine;
    public const string Chest = Humanoid.Chest;
    public const string Neck = Humanoid.Neck;
    public const string Head = Humanoid.Head;
    public const string UpperArmL = Humanoid.UpperArmL;
    public const string LowerArmL = Humanoid.LowerArmL;
    public const string HandL = Humanoid.HandL;
    public const string UpperArmR = Humanoid.UpperArmR;
    public const string LowerArmR = Humanoid.LowerArmR;
    public const string HandR = Humanoid.HandR;
    public const string UpperLegL = Humanoid.UpperLegL;
    public const string LowerLegL = Humanoid.LowerLegL;
    public const string FootL = Humanoid.FootL;
    public const string UpperLegR = Humanoid.UpperLegR;
    public const string LowerLegR = Humanoid.LowerLegR;
    public const string FootR = Humanoid.FootR;

    public static readonly IReadOnlyList<string> All = Array.ConvertAll(Humanoid.Bones, b => b.Bone);
}
