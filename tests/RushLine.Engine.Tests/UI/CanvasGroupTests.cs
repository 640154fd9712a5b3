/*
 * Builds a panel with a row inside it, each with its own canvas group, and checks how the groups'
 * alphas multiply down the tree. Results are read straight after each change, with no frame run in
 * between.
 */
using System.Numerics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;

namespace RushLine.Tests.Engine.UI;

public class CanvasGroupTests
{
    [Fact]
    public void A_canvas_group_multiplies_the_alpha_of_everything_below_it()
    {
        Image? outer = null, inner = null;
        CanvasGroup? panelGroup = null, rowGroup = null;
        UiScene.Start(canvas =>
        {
            outer = UiScene.Box("Panel", canvas.Transform, Vector2.Zero, new Vector2(600, 600));
            outer.Color = Color.White.WithAlpha(0.8f);
            panelGroup = outer.SceneObject.AddComponent<CanvasGroup>();
            inner = UiScene.Box("Row", outer.Transform, Vector2.Zero, new Vector2(300, 100));
            rowGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        });

        panelGroup!.Alpha = 0.5f;
        Assert.Equal(0.4f, outer!.EffectiveAlpha, 5);
        // Only the group's alpha passes down: the panel's own 0.8 counts for itself (0.8 * 0.5 =
        // 0.4) and not for the row.
        Assert.Equal(0.5f, inner!.EffectiveAlpha, 5);
        Assert.Equal(0.5f, inner.FinalColor.A, 5);

        rowGroup!.Alpha = 0.5f;
        Assert.Equal(0.25f, inner.EffectiveAlpha, 5);
        rowGroup.Enabled = false;
        // A disabled group drops out of the product, which leaves the panel's 0.5.
        Assert.Equal(0.5f, inner.EffectiveAlpha, 5);
    }
}
