using RushLine.Game.Qte;

namespace RushLine.Game.Flow;

/// <summary>A level's budget of one kind of quick-time event.</summary>
[Serializable]
public sealed class QteData
{
    /// <summary>The event kind this entry governs.</summary>
    public QteType Type;

    /// <summary>How many events of this kind the level still allows; each one started lowers it.</summary>
    public int Count;

    /// <summary>Chance in percent (0 to 100) that an eligible enemy actually starts the event.</summary>
    public int Chance;

    /// <summary>A separate copy, so that play never changes the level asset it came from.</summary>
    public QteData DeepCopy() => new() { Type = Type, Count = Count, Chance = Chance };
}
