/*
 * Routes physics events to the handler interfaces that components implement. The contact and
 * trigger entry points give Deliver a static lambda and a method name for the log; it serves the
 * collider's own object first, then its rigid body's object. ControllerHit runs a similar loop
 * over the controller's object alone. Handlers run synchronously in component order, and nothing
 * is stored here between calls.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace RushLine.Engine.Physics;

/// <summary>
/// Hands contact and trigger news to the live, enabled behaviours on a collider's object and, when the
/// collider belongs to a rigid body on another object, on that object too.
/// </summary>
static class PhysicsCallbacks
{
    public static void CollisionEnter(Collider own, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        // Checked first so that no Collision is allocated for a contact that nobody listens to.
        if (!AnyHandler<ICollisionEnterHandler>(own)) return;
        var collision = new Collision(own, other, point, normal, relativeVelocity);
        Deliver<ICollisionEnterHandler, Collision>(own, collision, static (h, c) => h.OnCollisionEnter(c), "OnCollisionEnter");
    }

    public static void TriggerEnter(Collider own, Collider other) =>
        Deliver<ITriggerEnterHandler, Collider>(own, other, static (h, o) => h.OnTriggerEnter(o), "OnTriggerEnter");

    public static void TriggerStay(Collider own, Collider other) =>
        Deliver<ITriggerStayHandler, Collider>(own, other, static (h, o) => h.OnTriggerStay(o), "OnTriggerStay");

    public static void TriggerExit(Collider own, Collider other) =>
        Deliver<ITriggerExitHandler, Collider>(own, other, static (h, o) => h.OnTriggerExit(o), "OnTriggerExit");

    public static void ControllerHit(CharacterController controller, in ControllerColliderHit hit)
    {
        var components = controller.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IControllerColliderHitHandler h || components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try { h.OnControllerColliderHit(hit); }
            catch (Exception e) { Log.Exception(e, $"OnControllerColliderHit of {b}"); }
        }
    }

    static bool AnyHandler<THandler>(Collider own)
    {
        if (AnyOn<THandler>(own.SceneObject)) return true;
        var rbObject = own.AttachedRigidbody?.SceneObject;
        return rbObject is not null && rbObject != own.SceneObject && AnyOn<THandler>(rbObject);
    }

    static bool AnyOn<THandler>(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is THandler && components[i] is Behaviour { IsActiveAndEnabled: true }) return true;
        return false;
    }

    static void Deliver<THandler, TArg>(Collider own, TArg arg, Action<THandler, TArg> call, string name)
    {
        var obj = own.SceneObject;
        DeliverOn(obj, arg, call, name);
        // Looked up after the first round, so it uses the attachment as those handlers left it;
        // null for a static collider.
        var rbObject = own.AttachedRigidbody?.SceneObject;
        // Without the inequality test, a collider on the same object as its rigid body would have
        // its handlers called twice.
        if (rbObject is not null && rbObject != obj) DeliverOn(rbObject, arg, call, name);
    }

    static void DeliverOn<THandler, TArg>(SceneObject obj, TArg arg, Action<THandler, TArg> call, string name)
    {
        var components = obj.Components;
        // Count is read again on each pass, which keeps the index in range if a handler changes
        // the component list.
        for (int i = 0; i < components.Count; i++)
        {
            // Tested just before each call, so a behaviour that an earlier handler disabled is
            // skipped.
            if (components[i] is not THandler h || components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            // Caught per handler: one that throws is logged by name and the remaining ones still
            // get the event.
            try { call(h, arg); }
            catch (Exception e) { Log.Exception(e, $"{name} of {b}"); }
        }
    }
}
