namespace RushLine.Game.Qte;

/// <summary>The kinds of quick-time event; also the states of the event's own machine.</summary>
public enum QteType
{
    Empty = 0,
    BigBoss = 1,
    Tackle = 2,
}
