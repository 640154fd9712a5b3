namespace RushLine.Game.Flow;

/// <summary>What moves the level from one <see cref="State"/> to the next; each is fired by the step that finished.</summary>
public enum Trigger
{
    GameLoaded = 0,
    LevelBuilt = 1,
    PowerUpsSelected = 2,
    RunningStarted = 3,
    ThrownToAlly = 4,
    PlayerSwitched = 5,
    QteEnded = 6,
    QteRequest = 7,
    ThrowZoneEntered = 8,
    BallThrown = 9,
    BallStopped = 10,
    PlayerDied = 11,
    RestartRequest = 12,
    ReviveCanceled = 13,
    ReviveTaken = 14,
    PlayerResurrected = 15,
    AnnouncerEnded = 16,
}
