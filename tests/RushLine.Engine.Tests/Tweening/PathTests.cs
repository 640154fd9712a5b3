using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;

namespace RushLine.Tests.Engine.Tweening;

public class PathTests
{
    [Fact]
    public void A_path_tween_moves_at_an_even_speed_along_a_curved_path()
    {
        var host = TweenHost.Start();
        var ball = new SceneObject("ball");
        // A pass: up to an apex and down to the catch point, with control points that bunch the
        // curve's own parameter near the ends (so an even parameter step would not be an even speed).
        var start = Vector3.Zero;
        var apex = new Vector3(0, 6, 10);
        var end = new Vector3(0, 1, 20);
        var n = Vector3.Normalize(end - start);
        Vector3[] path = [apex, start + Directions.Up, apex - n * 3, end, apex + n * 3, end + Directions.Up];
        bool done = false;
        ball.Transform.PathTo(path, 1f, resolution: 10).SetEase(Ease.Linear).OnComplete(() => done = true);

        var positions = new List<Vector3> { ball.Transform.Position };
        host.Run(32, _ => positions.Add(ball.Transform.Position));

        var steps = positions.Zip(positions.Skip(1), Vector3.Distance).ToList();
        float mean = steps.Average();
        Assert.All(steps, s => Assert.InRange(s, mean * 0.95f, mean * 1.05f));
        Assert.True(done);
        Assert.True(Vector3.Distance(end, ball.Transform.Position) < 1e-4f);
        // The path rises through the apex instead of cutting straight across.
        Assert.Contains(positions, p => Vector3.Distance(p, apex) < mean);
    }
}
