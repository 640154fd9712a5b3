namespace Lumo.PlayerStats;

public static partial class PlayerStatistics
{
    /// <summary>The saved record; all zeros in a new one.</summary>
    public sealed class Data
    {
        public int level;
        public int totalStars;
        public int money;
        public int lastEarned;
        public int keys;
    }
}
