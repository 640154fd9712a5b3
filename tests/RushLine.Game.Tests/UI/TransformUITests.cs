/*
 * Checks where TransformUI places a UI element for a world position. Pinned builds the element on
 * the HUD canvas; a test then sets a fixed AttachedPosition or an AttachedTransform and calls
 * ForceUpdate to place it without playing a frame. The results are read as anchored positions,
 * measured from the canvas centre.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Tests.UI;

/// <summary>Pinning UI to the world: the canvas mapping, the screen border, an element whose object is switched off.</summary>
public class TransformUITests
{
    static TransformUI Pinned(HudFixture f, Vector2 size)
    {
        var rect = RectTransform.Create("Pinned", f.Canvas.Transform);
        rect.Place(new Vector2(0.5f), Vector2.Zero, size);
        var pin = rect.SceneObject.AddComponent<TransformUI>();
        pin.ForceUpdate();
        return pin;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_screen_border_a_point_far_off_an_edge_stays_just_inside(bool right)
    {
        using var f = new HudFixture();
        var pin = Pinned(f, new Vector2(200, 80));
        pin.UseScreenBoard = true;
        pin.AttachedPosition = new Vector3(right ? 1000 : -1000, 0, 10);
        pin.ForceUpdate();
        var position = ((RectTransform)pin.Transform).AnchoredPosition;
        // The canvas is 1080 wide and the element 200, so its centre stops at 540 - 100 = 440 on
        // either side, leaving its outer edge on the border.
        Assert.Equal((right ? 1 : -1) * (1080 / 2f - 100), position.X, 3);
        Assert.Equal(0f, position.Y, 3);
    }

    [Fact]
    public void A_point_ahead_maps_through_the_camera_and_an_inactive_attachment_goes_off_screen()
    {
        using var f = new HudFixture();
        var pin = Pinned(f, new Vector2(50, 50));
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0, 0, 10);
        pin.AttachedTransform = target.Transform;
        pin.Offset = new Vector3(0, 1, 0);
        pin.ForceUpdate();
        var rect = (RectTransform)pin.Transform;
        // The target at (0, 0, 10) plus the offset (0, 1, 0) gives the world point expected here.
        var expected = Canvas.WorldToCanvasPoint(f.Camera, new Vector3(0, 1, 10));
        Assert.True(Vector2.Distance(expected, rect.AnchoredPosition) < 0.01f, $"{rect.AnchoredPosition} is not {expected}");

        target.SetActive(false);
        // No ForceUpdate this time: the pin has to notice the inactive target during an ordinary
        // frame.
        f.Host.Step();
        Assert.Equal(new Vector2(99999, 99999), rect.AnchoredPosition);
        Assert.Equal(new Vector3(0, 0, 10), pin.AttachedPosition); // still read from the transform
    }
}
