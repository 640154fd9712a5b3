/*
 * Checks the arithmetic of RectTransform and VerticalLayout with sizes small enough to work out by
 * hand. The scenes are built through UiScene, and most values are read straight after a change,
 * without a frame in between. A step is run where a copy or a newly shown child has to be taken in
 * first. Y points up, so distances down from a top edge are negative.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace RushLine.Tests.Engine.UI;

public class RectTransformTests
{
    [Theory]
    // anchor, pivot, anchored position -> local position of the pivot relative to the parent's centre (parent 1000 x 500)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 10f, 20f)]
    [InlineData(0f, 1f, 0f, 1f, 30f, -40f, -470f, 210f)]     // top-left corner, 30 in and 40 down
    [InlineData(1f, 0f, 1f, 0f, 0f, 0f, 500f, -250f)]        // bottom-right corner
    public void The_anchored_position_is_measured_from_the_anchor_point(
        float anchorX, float anchorY, float pivotX, float pivotY, float x, float y, float localX, float localY)
    {
        RectTransform? child = null;
        UiScene.Start(canvas =>
        {
            var parent = RectTransform.Create("Parent", canvas.Transform);
            parent.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 500));
            child = RectTransform.Create("Child", parent);
            child.Place(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(100, 50));
            child.Pivot = new Vector2(pivotX, pivotY);
        });
        // In the second row the anchor (0, 1) of a 1000 x 500 parent lies at (-500, 250) from its
        // centre. Adding (30, -40) gives (-470, 210).
        Assert.Equal(new Vector3(localX, localY, 0f), child!.LocalPosition);

        // A direct local move is read back as the matching anchored position.
        child.LocalPosition += new Vector3(5, 6, 0);
        Assert.Equal(new Vector2(x + 5, y + 6), child.AnchoredPosition);
    }

    [Fact]
    public void Stretched_children_follow_their_parents_size_and_copies_keep_their_anchored_place()
    {
        RectTransform? parent = null, bar = null, other = null;
        var host = UiScene.Start(canvas =>
        {
            parent = RectTransform.Create("Parent", canvas.Transform);
            parent.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 400));
            bar = RectTransform.Create("Bar", parent);
            bar.Stretch(left: 20, bottom: 10, right: 20, top: 300);
            other = RectTransform.Create("Other", canvas.Transform);
            other.Place(new Vector2(0f, 1f), new Vector2(100, -100), new Vector2(400, 400));
        });
        // The insets come off the parent's size: 800 - 20 - 20 = 760 wide and 400 - 10 - 300 = 90
        // high.
        Assert.Equal(new Vector2(760, 90), bar!.Size);

        // No frame is run after this, so the bar's size has to follow as soon as it is read: 1000
        // - 40 = 960 and 500 - 310 = 190.
        parent!.SizeDelta = new Vector2(1000, 500);
        Assert.Equal(new Vector2(960, 190), bar.Size);
        // The parent's bottom edge is at -250. The inset of 10 and half the bar's height, 95, put
        // the centre at -145; equal side insets leave x at 0.
        Assert.Equal(new Vector3(0, -500 / 2f + 10 + 190 / 2f, 0), bar.LocalPosition);

        var copy = EngineObject.Instantiate(bar.SceneObject, other!).Transform as RectTransform;
        host.Step();
        Assert.NotNull(copy);
        Assert.Equal(new Vector2(360, 90), copy.Size);
        // Both read (0, -145), half the difference of the opposite insets, whatever the parent's
        // size. From the centre (200, -200) of the new parent that leads to (200, -345).
        Assert.Equal(bar.AnchoredPosition, copy.AnchoredPosition);
        // The other rectangle's pivot is its top-left corner, so the copy's centre is right of and below it.
        Assert.Equal(new Vector3(200, -400 + 10 + 45, 0), copy.LocalPosition);
    }

    [Fact]
    public void A_vertical_layout_stacks_active_children_from_the_top()
    {
        RectTransform? list = null, first = null, second = null, hidden = null;
        var host = UiScene.Start(canvas =>
        {
            list = RectTransform.Create("List", canvas.Transform);
            list.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600, 1000));
            var layout = list.SceneObject.AddComponent<VerticalLayout>();
            layout.Spacing = 10;
            layout.PaddingTop = 20;
            layout.PaddingLeft = layout.PaddingRight = 30;
            layout.FitHeight = true;
            layout.PaddingBottom = 5;
            first = Row("First", list, 100);
            hidden = Row("Hidden", list, 70);
            hidden.SceneObject.SetActive(false);
            second = Row("Second", list, 50);
        });
        // Lays the list out at once, so the values below can be read without stepping the host.
        Canvas.ForceUpdateCanvases();

        // The layout sets the width, 600 less 30 on both sides, over the 200 the row asked for.
        // The height of 100 stays the row's own.
        Assert.Equal(new Vector2(540, 100), first!.Size);
        Assert.Equal(new Vector2(0, -20 - 50), first.AnchoredPosition);
        // The row's centre lies 20 + 100 + 10 + 25 = 155 below the top. The hidden row adds
        // neither its height nor a gap.
        Assert.Equal(new Vector2(0, -20 - 100 - 10 - 25), second!.AnchoredPosition);
        // With FitHeight the list takes the height of its content, 185, in place of the 1000 it
        // was placed with.
        Assert.Equal(20 + 100 + 10 + 50 + 5, list!.Size.Y);

        hidden!.SceneObject.SetActive(true);
        host.Step();
        // The shown row was created between the other two and takes that place, pushing the last
        // one down by its 70 and one more gap of 10, to -235.
        Assert.Equal(new Vector2(0, -20 - 100 - 10 - 70 - 10 - 25), second.AnchoredPosition);
    }

    static RectTransform Row(string name, RectTransform parent, float height)
    {
        var row = RectTransform.Create(name, parent);
        row.SizeDelta = new Vector2(200, height);
        return row;
    }
}
