/*
 * Checks the enter, stay and exit events between a trigger box and a character controller, on both
 * objects. Zone builds the shared scene and returns the two event logs with the controller; a test
 * then walks the controller through the box, or places it inside and disables it. The logs hold
 * strings of the form event:other object, in the order they arrived.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace RushLine.Tests.Engine.Physics;

public class TriggerTests
{
    sealed record Parts(ContactLog Zone, ContactLog Walker, CharacterController Cc);

    static Parts Zone(Scene _)
    {
        PhysicsScene.Ground();
        // Spans z = 4 to 6 from the ground up to y = 2, across the walker's path.
        var zone = PhysicsScene.Box("Zone", new Vector3(0, 1, 5), new Vector3(4, 2, 2));
        zone.IsTrigger = true;
        var obj = new SceneObject("Walker");
        var cc = obj.AddComponent<CharacterController>();
        cc.Center = new Vector3(0, 1, 0);
        cc.Radius = 0.4f;
        return new Parts(zone.SceneObject.AddComponent<ContactLog>(), obj.AddComponent<ContactLog>(), cc);
    }

    [Fact]
    public void Walking_through_a_trigger_volume_enters_stays_and_exits_once_on_both_sides()
    {
        Parts parts = null!;
        using var scene = new PhysicsScene(s => parts = Zone(s));

        // 3 m/s for 4 s goes about 12 m, well past the far side.
        scene.RunSeconds(4f, () => parts.Cc.SimpleMove(new Vector3(0, 0, 3)));

        Assert.True(parts.Cc.Transform.Position.Z > 8f, "the trigger blocked the walker");
        // Distinct folds the repeated stays and keeps first-seen order, so repeated enters or
        // exits need the separate checks below.
        var zoneEvents = parts.Zone.Events.Distinct().ToList();
        Assert.Equal(["TriggerEnter:Walker", "TriggerStay:Walker", "TriggerExit:Walker"], zoneEvents);
        Assert.Single(parts.Zone.Events, e => e == "TriggerEnter:Walker");
        Assert.Single(parts.Zone.Events, e => e == "TriggerExit:Walker");
        Assert.Equal(["TriggerEnter:Zone", "TriggerStay:Zone", "TriggerExit:Zone"],
            parts.Walker.Events.Where(e => e.StartsWith("Trigger", StringComparison.Ordinal)).Distinct());
    }

    [Fact]
    public void A_collider_switched_off_inside_a_trigger_exits_it()
    {
        Parts parts = null!;
        using var scene = new PhysicsScene(s =>
        {
            parts = Zone(s);
            // Starts inside the box, so the enter comes without any walking.
            parts.Cc.Transform.Position = new Vector3(0, 0, 5);
        });

        scene.RunSeconds(0.1f);
        Assert.Equal("TriggerEnter:Walker", parts.Zone.Events[0]);

        parts.Cc.Enabled = false;
        scene.RunSeconds(0.1f);
        Assert.Equal("TriggerExit:Walker", parts.Zone.Events[^1]);
        Assert.Single(parts.Zone.Events, e => e == "TriggerExit:Walker");
    }
}
