using System.Numerics;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.Content.Scenes;
using RushLine.Content.Templates;
using RushLine.Engine.Hosting;
using RushLine.Meta;
using RushLine.Tests.Content;

namespace RushLine.Tests.Regression;

/// <summary>The carrier stays on the field: at the side line a stick pointing further out only runs him along it.</summary>
public sealed class FieldEdgeTests
{
    [Theory]
    // x, stick x, stick y: what is left of the move
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    [InlineData(14.4f, 1f, 0.2f, 0f, 0.2f)]
    [InlineData(14.4f, -0.7f, 0.7f, -0.7f, 0.7f)]
    [InlineData(-15f, -1f, 0f, 0f, 0f)]
    [InlineData(-15f, 0.3f, -0.9f, 0.3f, -0.9f)]
    public void Outward_moves_stop_at_the_side_line(float x, float stickX, float stickY, float keptX, float keptY)
    {
        var kept = PlayerController.KeptOnField(x, new Vector3(stickX, 0f, stickY), halfWidth: 14.4f);
        Assert.Equal(new Vector3(keptX, 0f, keptY), kept);
    }

    [Fact]
    public void A_stick_held_sideways_runs_the_carrier_to_the_side_line_and_no_further()
    {
        using var assets = new ShippedAssets();
        var host = new HeadlessHost();
        PlayerData.Instance.ActivePowerUps = null;
        PlayerData.Instance.CurrentLevel = 0;
        GameScenes.Register();
        host.Start(MainScene.Name);
        Assert.True(host.RunUntil(() => GameRoot.HasInstance && GameRoot.Instance.CurrentState == State.WaitForStart, 35 * 10));
        // Hard right and a little up, and held there.
        int f = host.Frame;
        host.Input.Press(f, new Vector2(270, 500));
        for (int i = 1; i <= 4; i++) host.Input.Move(f + i, new Vector2(270 + 40 * i, 500 + 5 * i));
        Assert.True(host.RunUntil(() => GameRoot.Instance.CurrentState == State.Running, 35 * 2));

        // Watched while the stick steers him (the first level's few opponents come nowhere near the side line).
        var controller = PlayerController.Instance;
        float widest = 0f;
        host.RunUntil(() =>
        {
            if (controller.Player is { } carrier) widest = MathF.Max(widest, MathF.Abs(carrier.Transform.Position.X));
            return GameRoot.Instance.CurrentState != State.Running;
        }, 35 * 60);

        float sideLine = new FieldLayout().HalfWidth;
        Assert.InRange(widest, sideLine - 1.5f, sideLine);
    }
}
