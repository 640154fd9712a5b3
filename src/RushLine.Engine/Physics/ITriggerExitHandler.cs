namespace RushLine.Engine.Physics;

/// <summary>
/// A behaviour told when a collider and a trigger volume stop overlapping, also when one of them is switched
/// off or destroyed (then only the side that is still live hears of it).
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
