namespace Lumo.Core.Levels;

public sealed partial class LevelTable
{
    /// <summary>One kind of level and its level list.</summary>
    [Serializable]
    public sealed class Level
    {
        public Temp levelType;
        public LevelsData? levelData;
    }
}
