/*
 * Opens the shop from the menu and casts a pointer ray near the four corners of each tab and of
 * the close button. The button found must be the one that carries the caption, so any other button
 * lying over a corner makes the case fail.
 */
using System.Numerics;
using RushLine.Engine.UI;
using RushLine.Tests.Meta;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>The shop's close button sits clear of the tabs: no part of a tab is under it.</summary>
public sealed class ShopTabsCornerTests : IDisposable
{
    readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(SkinsWindowBuilder.OutfitsCaption)]
    [InlineData(SkinsWindowBuilder.HatsCaption)]
    [InlineData(SkinsWindowBuilder.BallsCaption)]
    [InlineData(SkinsWindowBuilder.CloseCaption)]
    public void Every_corner_of_a_tab_and_of_the_close_button_takes_a_press_for_it(string caption)
    {
        f.Open();
        f.OpenShop();
        f.Host.Run(60);
        var tab = f.Shop.GetComponentsInChildren<Button>().Single(b => b.GetComponentsInChildren<Label>().Any(l => l.Text == caption));
        // Rect is relative to the button's own position, so its corners are added to centre to get
        // canvas points. The inset keeps the points 10 units inside the edge.
        var rect = ((RectTransform)tab.Transform).Rect;
        var centre = tab.Transform.Position;
        const float inset = 10f;
        foreach (var (x, y) in new[] { (rect.X + inset, rect.Y + inset), (rect.X + rect.Width - inset, rect.Y + inset),
                     (rect.X + inset, rect.Y + rect.Height - inset), (rect.X + rect.Width - inset, rect.Y + rect.Height - inset) })
        {
            var point = Canvas.CanvasToScreenPoint(new Vector2(centre.X + x, centre.Y + y));
            // The ray may hit a child such as the label, hence the climb to the parent button;
            // hitting nothing gives null and fails too.
            Assert.Same(tab, PointerEvents.Raycast(point)?.GetComponentInParent<Button>());
        }
    }
}
