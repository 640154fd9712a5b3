/*
 * Opens the menu and compares two edges in canvas space, where Y grows upwards: the bottom of the
 * coin counter and the top of the league ribbon.
 */
using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.Tests.Meta;

namespace RushLine.Tests.Regression;

/// <summary>The menu's coin counter used to tuck its lower edge under the league's ribbon; the whole pill shows now.</summary>
public sealed class MenuCounterClearanceTests : IDisposable
{
    readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    static RectTransform Find(string name) =>
        SceneManager.PlayingRoots().Select(r => r.FindInChildren(name)).First(o => o is not null)!.GetComponent<RectTransform>()!;

    [Fact]
    public void The_coin_counter_sits_above_the_league_ribbon()
    {
        f.Open();
        var pill = Find("Score Panel");
        var ribbon = Find("League Banner").SceneObject.FindInChildren("Ribbon")!.GetComponent<RectTransform>()!;

        // A rect is relative to its pivot and unscaled, so its edge is scaled before the position
        // is added: position 100, rect Y -20 and scale 0.5 give 90.
        float pillBottom = pill.Position.Y + pill.Rect.Y * pill.LossyScale.Y;
        float ribbonTop = ribbon.Position.Y + ribbon.Rect.Max.Y * ribbon.LossyScale.Y;
        Assert.True(pillBottom >= ribbonTop, $"the counter's bottom {pillBottom} is under the ribbon's top {ribbonTop}");
    }
}
