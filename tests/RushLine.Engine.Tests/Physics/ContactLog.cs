/*
 * Records the physics callbacks of the object it sits on, in the order in which they arrive.
 * Collision entries start with "Enter:" and controller hits with "Hit:". Those two handlers also
 * keep the object they were given, so that a test can read details such as the normal and the
 * point.
 */
using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace RushLine.Tests.Engine.Physics;

/// <summary>Writes each contact and trigger callback as "Callback:other" to a list.</summary>
sealed class ContactLog : Behaviour, ICollisionEnterHandler, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler, IControllerColliderHitHandler
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Collisions = new();
    /// <summary>
    /// Grows together with the "Hit:" entries, so one collider can appear several times.
    /// </summary>
    public readonly List<ControllerColliderHit> Hits = new();

    public void OnCollisionEnter(Collision collision)
    {
        Events.Add($"Enter:{collision.SceneObject.Name}");
        Collisions.Add(collision);
    }

    public void OnTriggerEnter(Collider other) => Events.Add($"TriggerEnter:{other.SceneObject.Name}");
    public void OnTriggerStay(Collider other) => Events.Add($"TriggerStay:{other.SceneObject.Name}");
    public void OnTriggerExit(Collider other) => Events.Add($"TriggerExit:{other.SceneObject.Name}");

    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        Events.Add($"Hit:{hit.SceneObject.Name}");
        Hits.Add(hit);
    }
}
