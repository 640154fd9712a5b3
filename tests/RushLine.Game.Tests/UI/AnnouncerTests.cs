using System.Numerics;
using RushLine.Engine.UI;
using RushLine.Game.Flow;

namespace RushLine.Tests.UI;

/// <summary>The announcer: the panels slide in, the badge grows, the glow fades in and turns; hiding fades it out and off.</summary>
public class AnnouncerTests
{
    [Fact]
    public void Show_plays_the_match_up_and_hide_fades_it_out_and_switches_it_off()
    {
        using var f = new HudFixture();
        var a = f.Hud.Announcer;
        var leftHome = a.left.LocalPosition;
        var rightHome = a.right.LocalPosition;

        a.Show(new Team { Name = "Lions" }, new Team { Name = "Sharks" });

        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(("Lions", "Sharks"), (a.team1.nameLabel.Text, a.team2.nameLabel.Text));
        Assert.Equal(new Vector3(-1000, leftHome.Y, 0), a.left.LocalPosition);
        Assert.Equal(new Vector3(1000, rightHome.Y, 0), a.right.LocalPosition);
        Assert.Equal(Vector3.Zero, a.vs.LocalScale);
        Assert.Equal(0f, a.shining.Color.A);

        f.RunFor(0.05f); // within the appear delay nothing has moved yet
        Assert.Equal(-1000, a.left.LocalPosition.X);

        f.RunFor(0.8f); // delay 0.1 + slide 0.4 + badge 0.2, glow from 0.3 for 0.2
        Assert.True(Vector3.Distance(leftHome, a.left.LocalPosition) < 1e-3f);
        Assert.True(Vector3.Distance(rightHome, a.right.LocalPosition) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.One, a.vs.LocalScale) < 1e-4f);
        Assert.Equal(1f, a.shining.Color.A, 4);
        Assert.InRange(a.shining.Transform.LocalEulerAngles.Z, 70f, 85f); // 90 degrees a second for ~0.86 s

        a.Hide();
        f.RunFor(0.2f);
        Assert.True(a.SceneObject.ActiveSelf);
        f.RunFor(0.2f);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal(0f, a.GetComponent<CanvasGroup>()!.Alpha);
    }
}
