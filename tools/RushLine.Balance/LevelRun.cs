using RushLine.Content.Scenes;
using RushLine.Engine.Ads;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.UI;

namespace RushLine.Balance;

/// <summary>
/// Plays one attempt at a level from a fresh start, headless, with the player bot, and reads off what happened:
/// a level is won once the final throw is under way; a quick-time event is won or lost as its controller
/// writes in the log ("...QteController: tap at 0.412, success", or a failure).
/// </summary>
static class LevelRun
{
    /// <summary>Five minutes of play, so a stuck attempt still ends (as a loss).</summary>
    const int FrameBudget = 35 * 300;

    public static RunResult Play(BalanceBot who, int level, int run, int seed, BalanceOptions options)
    {
        var host = new HeadlessHost();
        Prefs.Store = new PreferencesStore();
        var player = PlayerData.Instance;
        player.CurrentLevel = level - 1;
        // Power-ups kept from a lost attempt are applied again with no roulette: that is how --with picks them.
        player.ActivePowerUps = options.With.Count > 0 ? options.With.Select(k => k.Make()).ToList() : null;
        player.IsShowWinAnimation = false;
        // The bot's own timing draws its seed from the game's generator, so it is made after the seeding.
        GameRandom.Seed(seed);
        // With the advert network as the game starts it the roulette shows, and the bot plays it as --roulette
        // says; without one there is no roulette and the level plays as it is.
        // The advert facade lives for the process; the new scene's provider takes it over.
        Module.MarketingSDK.AdsManager.Deinitialize();
        if (options.Roulette is not null) AdNetwork.Current = new AdNetwork((Resources.LoadAll<AdNetworkSettings>().FirstOrDefault() ?? new AdNetworkSettings()).Copy());
        var bot = new PlayerBot(who.Settings(options.Roulette ?? BotRoulette.GetAll));
        host.Register(MainScene.Name, MainScene.Build).Register(MenuScene.Name, MenuScene.Build);
        host.InputSource = bot;
        host.Start(MainScene.Name);

        State? last = null;
        int quickTimes = 0, quickTimesWon = 0;
        bool threw = false;
        void Heard(LogLine line)
        {
            if (!line.Message.Contains("QteController: ", StringComparison.Ordinal)) return;
            bool won = line.Message.EndsWith(", success", StringComparison.Ordinal);
            if (!won && !line.Message.EndsWith("failure", StringComparison.Ordinal)) return;
            quickTimes++;
            if (won) quickTimesWon++;
        }
        Log.Written += Heard;
        host.RunUntil(() =>
        {
            if (!GameRoot.HasInstance) return true;
            var state = GameRoot.Instance.CurrentState;
            if (state == last) return false;
            threw |= state == State.BallThrowing;
            last = state;
            return state is State.EndGame or State.Restart;
        }, FrameBudget);
        Log.Written -= Heard;

        double seconds = Time.UnscaledTime;
        // The landing's points fly in after a short wait: let them be counted before reading the score.
        host.Run(35);
        int score = ScoreCounter.HasInstance ? ScoreCounter.Instance.Score : 0;
        var characters = SceneManager.FindAll<Character>(includeInactive: true);
        int ragdolls = characters.Count(c => c.IsKilled);
        // An enemy run into is knocked away into a ragdoll; one that dived or lost a quick-time event is not.
        int hits = characters.Count(c => c is Enemy && c.ragdoll is not null);
        return new RunResult(who.Name, level, run, threw, score, quickTimes, quickTimesWon, seconds, ragdolls, hits);
    }

    /// <summary>Each run of each level gets its own seed, the same for the same tool seed.</summary>
    public static int SeedOf(int toolSeed, int level, int run) => unchecked(toolSeed * 1_000_003 + level * 10_007 + run);
}
