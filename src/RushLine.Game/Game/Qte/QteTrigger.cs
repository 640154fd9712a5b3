namespace RushLine.Game.Qte;

/// <summary>The triggers of the quick-time event's own machine.</summary>
public enum QteTrigger
{
    BigBossRequest = 0,
    TackleRequest = 1,
    ExitRequest = 2,
}
