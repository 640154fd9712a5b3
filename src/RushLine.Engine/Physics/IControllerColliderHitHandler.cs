namespace RushLine.Engine.Physics;

/// <summary>A behaviour on a character controller's object, told of each collider the controller touches while moving.</summary>
public interface IControllerColliderHitHandler
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
