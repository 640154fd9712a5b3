namespace RushLine.Engine.Core;

/// <summary>What the primary pointer did in one queued event.</summary>
public enum PointerAction
{
    Press,
    Move,
    Release,
}
