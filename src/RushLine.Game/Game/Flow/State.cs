namespace RushLine.Game.Flow;

/// <summary>The steps of one attempt at a level, in the order of their values.</summary>
public enum State
{
    Default = 0,
    LevelBuilder = 1,
    PowerUps = 2,
    WaitForStart = 3,
    Running = 4,
    QTE = 5,
    PlayerSwitching = 6,
    BallThrowing = 7,
    BallFlying = 8,
    EndGame = 9,
    Restart = 10,
    ReviveScreen = 11,
    PlayerResurrect = 12,
    Announcer = 13,
}
