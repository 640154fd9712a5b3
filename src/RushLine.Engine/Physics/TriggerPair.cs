namespace RushLine.Engine.Physics;

/// <summary>A trigger volume and a solid collider that overlap it.</summary>
readonly record struct TriggerPair(Collider Trigger, Collider Other);
