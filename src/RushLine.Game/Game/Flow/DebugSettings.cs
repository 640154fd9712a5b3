namespace RushLine.Game.Flow;

/// <summary>Lets a developer play one chosen level over and over in a development run.</summary>
[Serializable]
public sealed class DebugSettings
{
    /// <summary>Turns debug mode on; honoured only in a development run.</summary>
    public bool Enabled;

    /// <summary>The level index that debug mode starts from.</summary>
    public int Level;

    /// <summary>Replay the same level after a win instead of moving on.</summary>
    public bool Loop = true;
}
