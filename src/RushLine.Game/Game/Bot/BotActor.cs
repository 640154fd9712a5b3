using System.Numerics;

namespace RushLine.Game.Bot;

/// <summary>A character as the bot sees him on the field: where he stands, how fast he runs, whether he still plays.</summary>
public struct BotActor
{
    /// <summary>Ground position (Y = 0).</summary>
    public Vector3 Position;

    /// <summary>Run speed in units per second.</summary>
    public float Speed;

    /// <summary>Distance at which an enemy notices the carrier.</summary>
    public float NoticeRange;

    /// <summary>An enemy that dived or fell: no longer a threat.</summary>
    public bool IsOutOfPlay;

    /// <summary>A teammate whose pass marker is shown: a pass to him is on.</summary>
    public bool ShowsPassMarker;
}
