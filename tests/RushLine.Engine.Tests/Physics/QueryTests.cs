/*
 * Casts rays along +Z at unit boxes to check which collider a query finds for a given layer mask
 * and length, in what order all hits come back, and which colliders outlive a scene load. Row
 * builds the line of boxes that both ray tests share; the load test builds its own pair. The
 * queries are static calls with no scene argument, so the PhysicsScene has to be built before a
 * ray is cast.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Physics;

namespace RushLine.Tests.Engine.Physics;

using Physics = RushLine.Engine.Physics.Physics;
using RushLine.Engine.Mathematics;

public class QueryTests
{
    static PhysicsScene Row()
    {
        // The names must exist before the build callback looks them up through Box, and before a
        // test turns them into a mask.
        Layers.Define(8, "Pickable");
        Layers.Define(9, "Field");
        // Three boxes along +Z in front of the ray's origin; the nearest cannot be hit by default rays.
        return new PhysicsScene(_ =>
        {
            PhysicsScene.Box("Near", new Vector3(0, 0, 5), Vector3.One, "Ignore Raycast");
            PhysicsScene.Box("Middle", new Vector3(0, 0, 10), Vector3.One, "Pickable");
            PhysicsScene.Box("Far", new Vector3(0, 0, 15), Vector3.One, "Field");
            // Its near side is at x = 3.5, so a ray along the Z axis misses it although its layer
            // is on the mask.
            PhysicsScene.Box("Beside", new Vector3(4, 0, 10), Vector3.One, "Pickable");
        });
    }

    /// <summary>
    /// Distances run to the near face: a unit box centred at z = 15 is met at 14.5, which a length
    /// of 12 does not reach.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Field" }, 100f, "Far", 14.5f)]
    [InlineData(new[] { "Pickable", "Field" }, 100f, "Middle", 9.5f)]
    [InlineData(new[] { "Ignore Raycast", "Field" }, 100f, "Near", 4.5f)]
    [InlineData(new[] { "Field" }, 12f, null, 0f)]
    [InlineData(new[] { "Default" }, 100f, null, 0f)]
    public void A_ray_finds_the_nearest_collider_on_its_layers_within_its_length(string[] layers, float length, string? expected, float distance)
    {
        using var scene = Row();

        bool found = Physics.Raycast(Vector3.Zero, Directions.Forward, out var hit, length, Layers.GetMask(layers));

        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), hit.Point, new Vector3EqualityComparer(1e-3f));
        // The face that is hit looks back towards the ray's origin.
        Assert.Equal(-Directions.Forward, hit.Normal, new Vector3EqualityComparer(1e-3f));
    }

    [Fact]
    public void Raycast_all_lists_every_hit_on_the_mask_nearest_first_and_default_rays_skip_ignore_raycast()
    {
        using var scene = Row();

        var all = Physics.RaycastAll(new RushLine.Engine.Rendering.Ray(Vector3.Zero, Directions.Forward), 100f, Physics.AllLayers);
        var byDefault = Physics.RaycastAll(Vector3.Zero, Directions.Forward);

        Assert.Equal(["Near", "Middle", "Far"], all.Select(h => h.SceneObject.Name));
        Assert.Equal(["Middle", "Far"], byDefault.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void A_scene_load_drops_its_colliders_and_keeps_those_of_objects_kept_across_loads()
    {
        using var scene = new PhysicsScene(_ =>
        {
            PhysicsScene.Box("Scenery", new Vector3(0, 0, 5), Vector3.One);
            var kept = PhysicsScene.Box("Kept", new Vector3(0, 0, 10), Vector3.One);
            EngineObject.KeepAcrossLoads(kept.SceneObject);
        });
        scene.Host.Register("Next", _ => { });

        SceneManager.LoadScene("Next");
        // The query comes after a whole frame, by which time the load must have taken effect.
        scene.Host.Step();

        var hits = Physics.RaycastAll(Vector3.Zero, Directions.Forward, 100f);
        Assert.Equal(["Kept"], hits.Select(h => h.SceneObject.Name));
    }
}
