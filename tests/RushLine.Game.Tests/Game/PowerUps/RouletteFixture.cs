using System.Numerics;
using System.Reflection;
using Module.MarketingSDK;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Rendering;
using RushLine.Engine.Storage;
using RushLine.Engine.UI;
using RushLine.Game.PowerUps;
using RushLine.Tests.Marketing;
using RushLine.UI;

namespace RushLine.Tests.Game.PowerUps;

/// <summary>
/// The roulette on the headless host with the default UI settings, scripted adverts (a rewarded video
/// ready) and three plain power-ups "A", "B", "C"; it records every report the roulette makes.
/// </summary>
public sealed class RouletteFixture : IDisposable
{
    public sealed class Kind(string name) : PowerUp
    {
        readonly PowerUpSettings look = new() { Name = name, Description = name + " does things" };

        public override PowerUpSettings? settings => look;
    }

    public readonly HeadlessHost Host = new();
    public readonly UISettings Settings = new();
    public readonly List<int> Reports = [];
    public readonly List<PowerUp> Offered = [new Kind("A"), new Kind("B"), new Kind("C")];
    public ScriptedAds Ads = null!;
    public PowerUpPopup Popup = null!;

    public RouletteFixture(int seed = 1, Action<UISettings>? tune = null)
    {
        Prefs.Store = new PreferencesStore();
        GameRandom.Seed(seed);
        tune?.Invoke(Settings);
        typeof(SingletonAsset<UISettings>).GetField("_instance", BindingFlags.Static | BindingFlags.NonPublic)!.SetValue(null, Settings);
        Host.Register("Roulette", _ =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            var canvas = Canvas.Create("HUD");
            Popup = PowerUpPopupBuilder.Build(canvas.Transform, Settings);
        });
        Host.Start("Roulette");
        Ads = ScriptedAds.Install();
        // A closed video is replaced at once, as the network does, so the second button has one to show.
        AdsManager.OnAdHided += (_, type) => Ads.Ready.Add(type);
        Host.Step();
    }

    /// <summary>Opens the roulette with the three power-ups and lets its show animation play.</summary>
    public void Show()
    {
        Popup.Show(new PowerUpPopupContent { PowerUps = Offered, RewardsTaken = Reports.Add });
        RunFor(0.4f);
    }

    public void RunFor(float seconds) => Host.Run((int)MathF.Ceiling(seconds / Host.FrameTime - 1e-3f));

    /// <summary>Runs until no spin moves the carousel.</summary>
    public void RunUntilStill() => Assert.True(Host.RunUntil(() => Popup.CanHandSpin, 35 * 20), "the carousel never came to rest");

    /// <summary>The names of the cards in the left, centre and right slot.</summary>
    public string[] VisibleNames() =>
        [.. new[] { Popup.startPos, Popup.middlePos, Popup.endPos }.Select(x => Popup.Elements.Single(e => e.rt.AnchoredPosition.X == x).settings.Name)];

    /// <summary>The screen point of the card shown in a slot.</summary>
    public Vector2 CardOnScreen(float slotX)
    {
        var card = Popup.Elements.Single(e => e.rt.AnchoredPosition.X == slotX);
        return Canvas.CanvasToScreenPoint(new Vector2(card.Transform.Position.X, card.Transform.Position.Y));
    }

    public void Dispose()
    {
        AdsManager.Reset();
        UISettings.Unload();
    }
}
