using RushLine.Engine.Core;

namespace RushLine.Meta;

/// <summary>A bone of the character (<see cref="Source"/>) and the bone of a worn item that copies it.</summary>
public readonly record struct BoneBone(Transform Source, Transform Destination);
