using System.Numerics;

namespace RushLine.Game.Running;

/// <summary>
/// The teammates nearest the carrier first, in a buffer reused from frame to frame. The sort is stable
/// (equal distances keep list order) and allocates nothing once the buffer has grown to the team's size.
/// </summary>
public sealed class RunningAllyOrder
{
    readonly List<Ally> sorted = new();
    readonly List<float> distances = new();

    /// <summary>Fills the buffer from <paramref name="allies"/> by ground distance to <paramref name="from"/> and returns it.</summary>
    public IReadOnlyList<Ally> Sort(List<Ally> allies, Vector3 from)
    {
        sorted.Clear();
        distances.Clear();
        for (int i = 0; i < allies.Count; i++)
        {
            var ally = allies[i];
            float d = Vector3.Distance(ally.Player.Position, from);
            // Insertion after every equal or nearer one keeps the sort stable.
            int at = sorted.Count;
            while (at > 0 && distances[at - 1] > d) at--;
            sorted.Insert(at, ally);
            distances.Insert(at, d);
        }
        return sorted;
    }
}
