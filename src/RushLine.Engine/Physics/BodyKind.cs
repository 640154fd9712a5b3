namespace RushLine.Engine.Physics;

/// <summary>What owns a physics body: a rigid body, a character controller, or a lone static collider.</summary>
enum BodyKind
{
    Static,
    Rigid,
    Controller,
}
