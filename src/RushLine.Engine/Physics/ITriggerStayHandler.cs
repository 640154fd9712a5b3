namespace RushLine.Engine.Physics;

/// <summary>A behaviour told at every physics step after the first while a collider and a trigger volume overlap.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
