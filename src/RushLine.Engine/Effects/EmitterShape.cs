namespace RushLine.Engine.Effects;

/// <summary>Where particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From a disc of the shape radius, along the object's +Z, spreading up to the shape angle.</summary>
    Cone,
    /// <summary>From inside a ball of the shape radius, outwards in every direction.</summary>
    Sphere,
}
