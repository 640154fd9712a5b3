using RushLine.Content.Scenes;
using RushLine.Engine.Ads;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Meta;

namespace RushLine.Bench;

/// <summary>
/// The bot plays the level list from a fresh start headless, through the real result and revive windows,
/// with the local advert network as the game starts it, and reports per level the attempts it took and the
/// coins it earned. Arguments: the number of levels (30 by default), then "revive" and/or "skip" to let the
/// bot take those videos, and "perfect" or "poor" for the bot's touch.
/// </summary>
static class CoinsBench
{
    /// <summary>Attempts after which a level counts as one the bot cannot win.</summary>
    const int MaxAttempts = 60;

    public static void Run(string[] args)
    {
        int levels = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 30;
        var host = new HeadlessHost();
        Prefs.Store = new PreferencesStore();
        GameRandom.Seed(1);
        AdNetwork.Current = new AdNetwork((Resources.LoadAll<AdNetworkSettings>().FirstOrDefault() ?? new AdNetworkSettings()).Copy());
        GameScenes.Register();
        var skill = args.Contains("poor") ? BotSkill.Poor : args.Contains("perfect") ? BotSkill.Perfect : BotSkill.Good;
        var bot = new PlayerBot(new BotSettings { TakesRevive = args.Contains("revive"), TakesSkip = args.Contains("skip"), Skill = skill });
        host.InputSource = bot;
        host.Start(MainScene.Name);

        var data = PlayerData.Instance;
        int level = data.CurrentLevel, coinsAtStart = data.Coins, attempts = 0, total = 0, revives = 0;
        State last = State.Default;
        Console.WriteLine("level  attempts  coins  balance");
        while (data.CurrentLevel < levels)
        {
            host.Step();
            var state = GameRoot.HasInstance ? GameRoot.Instance.CurrentState : State.Default;
            if (state == State.EndGame && last != State.EndGame) attempts++;
            if (state == State.PlayerResurrect && last != State.PlayerResurrect) revives++;
            last = state;
            if (attempts > MaxAttempts)
            {
                Console.WriteLine($"{level + 1,5}  {MaxAttempts,7}+  not won");
                break;
            }
            if (data.CurrentLevel == level) continue;
            int earned = data.Coins - coinsAtStart;
            total += earned;
            Console.WriteLine($"{level + 1,5}  {attempts,8}  {earned,5}  {data.Coins,7}");
            level = data.CurrentLevel;
            coinsAtStart = data.Coins;
            attempts = 0;
        }
        Console.WriteLine($"{data.CurrentLevel} levels won, {revives} revives, {total} coins in {host.Frame} frames ({host.Frame / 35f / 60f:F1} minutes of play); bot: {bot.Record}");
    }
}
