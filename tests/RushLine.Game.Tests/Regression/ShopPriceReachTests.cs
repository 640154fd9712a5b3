using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Meta;
using RushLine.Tests.Meta;
using RushLine.Tests.UI;
using RushLine.UI;

namespace RushLine.Tests.Regression;

/// <summary>Every price in the shop was green, paid or not, and a tap on one out of reach did nothing to see; those are greyed now.</summary>
public sealed class ShopPriceReachTests : IDisposable
{
    readonly MenuFixture f = new();

    public void Dispose() => f.Dispose();

    Color PriceFace(string skin) => f.ItemOf(skin).price!.Transform.Parent!.Find("Face")!.SceneObject.GetComponent<Image>()!.Color;

    [Fact]
    public void A_price_the_coins_do_not_reach_is_grey_and_the_rest_green_again_after_a_purchase()
    {
        PlayerData.Instance.Coins = 1300;
        f.Open();
        f.OpenShop();
        Assert.Equal([PopupParts.Green, PopupParts.Green, PopupParts.Slate], new[] { "Ninja", "Astronaut", "Golden" }.Select(PriceFace));

        var buy = f.ItemOf("Ninja").GetComponentsInChildren<Button>().Single(b => b.SceneObject != f.ItemOf("Ninja").SceneObject);
        f.Host.TapAt(Canvas.CanvasToScreenPoint(new(buy.Transform.Position.X, buy.Transform.Position.Y)));
        f.Host.Run(3);

        Assert.Equal(500, PlayerData.Instance.Coins);
        Assert.Equal([PopupParts.Slate, PopupParts.Slate], new[] { "Astronaut", "Golden" }.Select(PriceFace));
    }
}
