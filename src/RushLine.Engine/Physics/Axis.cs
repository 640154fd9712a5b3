namespace RushLine.Engine.Physics;

/// <summary>The local axis that a capsule's length runs along.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
