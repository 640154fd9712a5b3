using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Physics;
using RushLine.Game.Running;

namespace RushLine.Tests.Game.Running;

/// <summary>The numbers of the throw: the launch, the zone a force picks, the points of a landing, the pass's arc.</summary>
public class ThrowMathTests : IDisposable
{
    readonly Vector3 gravity = Physics.Gravity;

    public ThrowMathTests() => Physics.Gravity = new Vector3(0, -10, 0);

    public void Dispose() => Physics.Gravity = gravity;

    [Theory]
    [InlineData(20f)]
    [InlineData(116f)]
    public void On_level_ground_the_launch_is_the_range_formula_at_25_degrees(float distance)
    {
        var v = PhysicsExtensions.CalcBallisticVelocityVector(Vector3.Zero, new Vector3(0, 0, distance), 25f);

        float speed = MathF.Sqrt(distance * 10f / MathF.Sin(50f * MathF.PI / 180f));
        Assert.Equal(speed, v.Length(), 3);
        Assert.Equal(25f, MathF.Atan2(v.Y, v.Z) * 180f / MathF.PI, 3);
    }

    [Theory]
    [InlineData(0f, -50f, 5f, 25f)]   // a target far below: no speed fits the formula
    [InlineData(0f, 0f, 0f, 25f)]     // the target is the source
    [InlineData(0f, 0f, 20f, 0f)]     // a flat launch divides by zero
    [InlineData(0f, 0f, 20f, 90f)]    // and so does a vertical one
    public void The_launch_is_always_a_finite_velocity(float x, float y, float z, float angle)
    {
        var v = PhysicsExtensions.CalcBallisticVelocityVector(new Vector3(0, 1, 0), new Vector3(x, y, z), angle);

        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), v.ToString());
    }

    [Theory]
    [InlineData(0.02f)] // the shipped ball's drag
    [InlineData(0f)]
    public void The_aimed_launch_lands_on_its_target_despite_drag_and_height(float drag)
    {
        var from = new Vector3(0, 1.3f, 120f);
        var target = new Vector3(0, 0, 233.75f);

        var v = PhysicsExtensions.AimedBallisticVelocity(from, target, 25f, drag, 0.13f, 0.02f);
        float plain = PhysicsExtensions.LandingDistance(from, PhysicsExtensions.CalcBallisticVelocityVector(from, target, 25f), drag, 0.13f, 0.02f);

        Assert.InRange(PhysicsExtensions.LandingDistance(from, v, drag, 0.13f, 0.02f) - (target.Z - from.Z), -0.05f, 0.05f);
        Assert.Equal(25f, MathF.Atan2(v.Y, v.Z) * 180f / MathF.PI, 2);
        if (drag > 0f) Assert.InRange(plain / (target.Z - from.Z), 0.95f, 0.99f); // the drag alone costs a few per cent
    }

    [Theory]
    // force, min, max, extra zones, zone: halves go to the even neighbour
    [InlineData(1f, 5, 45, 0, 45)]
    [InlineData(0f, 5, 45, 0, 5)]
    [InlineData(1f, 5, 45, 8, 53)]
    [InlineData(0.25f, 0, 10, 0, 2)]  // 2.5 -> 2
    [InlineData(0.35f, 0, 10, 0, 4)]  // 3.5 -> 4
    [InlineData(0.5f, 5, 45, 0, 25)]
    public void A_force_picks_its_zone(float force, int min, int max, int extra, int zone) =>
        Assert.Equal(zone, BallThrowing.ZoneIndex(force, min, max, extra));

    [Theory]
    // multiplier (0: no zone), score so far, bonus, points
    [InlineData(1f, 300, 150f, 300)]     // a multiplier of 1 doubles the score
    [InlineData(1.5f, 301, 150f, 452)]   // 451.5 -> 452, the even neighbour
    [InlineData(2.5f, 301, 150f, 752)]   // 752.5 -> 752
    [InlineData(0f, 300, 150.9f, 150)]   // off the zones: the bonus, truncated
    public void A_landing_pays_the_zone_multiple_or_the_bonus(float multiplier, int score, float bonus, int points)
    {
        var zone = multiplier > 0f ? new ResultZone { Multiplier = multiplier } : null;
        Assert.Equal(points, BallFlying.LandingPoints(zone, score, bonus));
    }

    [Theory]
    // pass length as a share of the pass radius -> the curve's factor at that share
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_pass_arc_rises_by_the_curve_at_its_length_over_the_pass_radius(float share)
    {
        var curve = AnimationCurve.Linear(0, 0.5f, 1, 1);
        const float radius = 18f, height = 2f;
        var start = new Vector3(1, 1.2f, 3);
        var end = start + new Vector3(0, 0, share * radius);

        var path = PlayerSwitching.PassPath(start, end, height, curve, radius);

        float h = height * curve.Evaluate(share);
        var apex = (start + end) * 0.5f + new Vector3(0, 2f * h, 0);
        Assert.Equal([apex, start + Directions.Up, apex - Directions.Forward * h, end, apex + Directions.Forward * h, end + Directions.Up], path);
    }

    [Fact]
    public void A_pass_to_where_the_ball_is_keeps_both_inner_controls_on_the_apex()
    {
        var path = PlayerSwitching.PassPath(Vector3.One, Vector3.One, 2f, AnimationCurve.Linear(0, 1, 1, 1), 18f);
        Assert.Equal(path[0], path[2]);
        Assert.Equal(path[0], path[4]);
    }
}
