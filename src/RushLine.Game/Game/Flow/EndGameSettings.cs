using RushLine.Game.Running;

namespace RushLine.Game.Flow;

/// <summary>The end of a level: the win camera and when a lost level may be skipped.</summary>
[Serializable]
public sealed class EndGameSettings
{
    /// <summary>The camera framing used on a win.</summary>
    public CameraSettings Camera = null!;

    /// <summary>Consecutive losses from which a lost level may be skipped.</summary>
    public int LoseStrickToSkip = 2;
}
