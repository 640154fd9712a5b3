namespace RushLine.Engine.Effects;

public enum SimulationSpace
{
    /// <summary>Particles move with the object (a trail of sparks on a running player stays on him).</summary>
    Local,
    /// <summary>Particles stay where they were emitted (a trail left behind).</summary>
    World,
}
