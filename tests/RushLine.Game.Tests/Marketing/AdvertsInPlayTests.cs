/*
 * Lets PlayerBot play the shipped scenes from the menu through four levels under different advert
 * settings, then reads the recorded analytics. Whatever the adverts do, the progression events
 * must alternate between a start and an end of the same level.
 */
using RushLine.Content.Scenes;
using RushLine.Core.Util;
using RushLine.Engine.Ads;
using RushLine.Engine.Assets;
using RushLine.Game.Bot;
using RushLine.Meta;
using RushLine.Tests.Content;
using RushLine.Tests.Marketing.Analytics;

namespace RushLine.Tests.Marketing;

/// <summary>The bot playing the shipped scenes with the local network's adverts, as a headless run does.</summary>
public sealed class AdvertsInPlayTests : AnalyticsFixture
{
    readonly ShippedAssets assets = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the shared generator from
    /// before it is replaced; Dispose puts it back for other tests.
    /// </summary>
    readonly Random previousRandom = ListExtensions.Random;

    public AdvertsInPlayTests()
    {
        PlayerData.Instance.ActivePowerUps = null;
        // A fixed seed makes the draws from this shared generator repeatable.
        ListExtensions.Random = new Random(11);
        GameScenes.Register();
    }

    public override void Dispose()
    {
        ListExtensions.Random = previousRandom;
        assets.Dispose();
        base.Dispose();
    }

    [Theory]
    // --ads changes, whether the bot closed any advert card
    [InlineData("", true)]
    [InlineData("fill=0", false)]
    [InlineData("interstitial=skip,rewarded=skip", true)]
    [InlineData("interstitial.fail=0.5,countdown=1", true)]
    public void Every_level_ends_and_reports_one_start_and_one_end_whatever_the_adverts_do(string changes, bool cardsClosed)
    {
        // The overrides go onto a copy, so one row's changes do not carry over to the next through
        // the loaded settings.
        var settings = Resources.LoadAll<AdNetworkSettings>()[0].Copy();
        Assert.Null(AdNetworkOverrides.Apply(settings, changes));
        AdNetwork.Current = new AdNetwork(settings);
        PlayerData.Instance.CurrentLevel = 1;
        var bot = new PlayerBot();
        Host.InputSource = bot;
        Host.Start(MenuScene.Name);

        const int levels = 4;
        // Allows 120 seconds a level at 35 frames a second, 16800 frames in all, so a stuck run
        // fails instead of hanging.
        Assert.True(Host.RunUntil(() => bot.Record.LevelsFinished >= levels, levels * 35 * 120), $"stuck after {bot.Record}");

        // The second progression entry is the level number, as in World, 5, Phase.
        var ends = Progressions.Select(p => (p.GetProperty("status").GetString(), p.GetProperty("progression")[1].GetString())).ToList();
        // Level i owns events 2i and 2i+1, so the last pair is 6 and 7. A doubled or missing event
        // shifts the later pairs and fails.
        for (int i = 0; i < levels; i++)
        {
            Assert.Equal("start", ends[2 * i].Item1);
            Assert.Contains(ends[2 * i + 1].Item1, new[] { "complete", "fail" });
            Assert.Equal(ends[2 * i].Item2, ends[2 * i + 1].Item2);
        }
        bool watched = Events.Any(e => e.GetProperty("event").GetString() == "record" && e.GetProperty("name").GetString() == "video_ads_watch");
        Assert.Equal(cardsClosed, watched);
    }
}
