namespace RushLine.Core.Util;

public static class ListExtensions
{
    static Random? random;

    /// <summary>The process-wide generator, seeded unpredictably on first use unless the game seeds it.</summary>
    public static Random Random
    {
        get => random ??= new Random();
        set => random = value;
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
