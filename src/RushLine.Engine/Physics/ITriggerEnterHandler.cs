namespace RushLine.Engine.Physics;

/// <summary>A behaviour told when a collider enters a trigger volume of its object, or its collider enters one.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
