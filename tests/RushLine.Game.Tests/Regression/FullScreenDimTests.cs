using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>
/// A full-screen dim reaches every edge of the window, also where the canvas does not: beside it while the
/// bottom banner narrows it or the window is wider than the canvas's shape, and above and below it in a
/// narrower window.
/// </summary>
public sealed class FullScreenDimTests
{
    public enum Dim { Announcer, RevivePopup, RewardPopup }

    static RectTransform DimOf(PopupFixture f, Dim dim)
    {
        switch (dim)
        {
            case Dim.Announcer:
                f.Hud.Announcer.Show(new Team { Name = "A" }, new Team { Name = "B" });
                return (RectTransform)f.Hud.Announcer.Transform.Find("Dim")!;
            case Dim.RevivePopup:
                f.Revive.Show(new RevivePopupContent());
                return (RectTransform)f.Revive.Transform.Find("Blocker")!;
            default:
                f.Reward.Show(new RewardPopupContent { Label = "Done", Reward = 1 });
                return (RectTransform)f.Reward.Transform.Find("Blocker")!;
        }
    }

    static void AssertCoversWindow(RectTransform dim)
    {
        float w = Platform.ScreenWidth, h = Platform.ScreenHeight;
        // Half a pixel in from each corner and from the middle of each edge.
        Vector2[] points = [new(0.5f, 0.5f), new(w - 0.5f, 0.5f), new(0.5f, h - 0.5f), new(w - 0.5f, h - 0.5f),
            new(0.5f, h / 2), new(w - 0.5f, h / 2), new(w / 2, 0.5f), new(w / 2, h - 0.5f)];
        foreach (var screen in points)
            Assert.True(dim.ContainsCanvasPoint(Canvas.ScreenToCanvasPoint(screen)), $"the window's pixel {screen} is left undimmed");
    }

    [Theory]
    [InlineData(Dim.Announcer, 540, 960, 90f)]
    [InlineData(Dim.RevivePopup, 540, 960, 90f)]
    [InlineData(Dim.RewardPopup, 540, 960, 90f)]
    [InlineData(Dim.RewardPopup, 1280, 720, 0f)]
    [InlineData(Dim.Announcer, 400, 960, 0f)]
    public void A_dim_covers_the_whole_window_around_the_canvas(Dim which, int width, int height, float banner)
    {
        using var f = new PopupFixture();
        Platform.SetScreenSize(width, height);
        Platform.SetBottomInset(banner);
        var dim = DimOf(f, which);
        f.Host.Run(2);

        AssertCoversWindow(dim);
    }

    [Fact]
    public void A_dim_follows_the_banner_as_it_comes_and_goes()
    {
        using var f = new PopupFixture();
        var dim = DimOf(f, Dim.RevivePopup);
        f.Host.Run(2);
        var full = dim.Rect;

        Platform.SetBottomInset(90f);
        f.Host.Run(1);
        AssertCoversWindow(dim);
        Assert.True(dim.Rect.Width > full.Width);

        Platform.SetBottomInset(0f);
        f.Host.Run(1);
        AssertCoversWindow(dim);
        Assert.Equal(full.Width, dim.Rect.Width, 3);
    }
}
