namespace RushLine.Engine.Physics;

/// <summary>A behaviour told when a collider of its object (or of its rigid body) starts touching another.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
