using Jitter2.Collision.Shapes;

namespace RushLine.Engine.Physics;

/// <summary>One collider's shape inside a body.</summary>
readonly record struct BodyPart(Collider Collider, RigidBodyShape Shape);
