using RushLine.Engine.Core;

namespace RushLine.Core.Util;

public static class ListExtensions
{
    /// <summary>The game's one generator (<see cref="GameRandom"/>), unpredictable unless the game seeds it.</summary>
    public static Random Random
    {
        get => GameRandom.Generator;
        set => GameRandom.Use(value);
    }

    /// <summary>Shuffles the list in place (Fisher–Yates).</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
