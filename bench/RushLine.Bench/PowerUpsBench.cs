using RushLine.Content.Scenes;
using RushLine.Engine.Ads;
using RushLine.Engine.Assets;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;
using RushLine.Engine.Storage;
using RushLine.Game.Bot;
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;
using RushLine.Game.Running;
using RushLine.Meta;

namespace RushLine.Bench;

/// <summary>
/// The bot plays the level list from a fresh start headless with the roulette on, and reports per level the
/// power-ups at work in the winning run, the zone its throw landed on (and the zones the fireball added),
/// and the coins. Arguments: the number of levels (30 by default), then the bot's roulette choice
/// (loseit, spin, takeone, getall; getall by default).
/// </summary>
static class PowerUpsBench
{
    public static void Run(string[] args)
    {
        int levels = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 30;
        var choice = args.Skip(1).Select(a => Enum.TryParse<BotRoulette>(a, true, out var c) ? c : (BotRoulette?)null).FirstOrDefault(c => c is not null) ?? BotRoulette.GetAll;
        var host = new HeadlessHost();
        Prefs.Store = new PreferencesStore();
        GameRandom.Seed(1);
        AdNetwork.Current = new AdNetwork((Resources.LoadAll<AdNetworkSettings>().FirstOrDefault() ?? new AdNetworkSettings()).Copy());
        GameScenes.Register();
        var bot = new PlayerBot(new BotSettings { Roulette = choice });
        host.InputSource = bot;
        host.Start(MainScene.Name);

        var data = PlayerData.Instance;
        int level = data.CurrentLevel, coinsAtStart = data.Coins, withPowerUps = 0;
        string powerUps = "-", landing = "-";
        State last = State.Default;
        Console.WriteLine($"roulette: {choice}");
        Console.WriteLine("level  power-ups at work                   zone  +zones  coins");
        while (data.CurrentLevel < levels && host.Frame < levels * 35 * 300)
        {
            host.Step();
            var state = GameRoot.HasInstance ? GameRoot.Instance.CurrentState : State.Default;
            if (state == State.Running && last == State.WaitForStart)
            {
                powerUps = GameRoot.Instance.Holder.Shown.Count == 0 ? "-" : string.Join(", ", GameRoot.Instance.Holder.Shown.Select(p => p.GetType().Name));
            }
            if (state == State.EndGame && last != State.EndGame) landing = Landing(GameRoot.Instance);
            last = state;
            if (data.CurrentLevel == level) continue;
            if (powerUps != "-") withPowerUps++;
            Console.WriteLine($"{level + 1,5}  {powerUps,-34}  {landing}  {data.Coins - coinsAtStart,5}");
            level = data.CurrentLevel;
            coinsAtStart = data.Coins;
            powerUps = landing = "-";
        }
        Console.WriteLine($"{data.CurrentLevel} levels won, {withPowerUps} with power-ups, in {host.Frame} frames; bot: {bot.Record}");
    }

    static string Landing(GameRoot root)
    {
        var zones = root.BallThrowingState.resultZones;
        var ball = SceneManager.FindAll<Ball>().LastOrDefault(b => b.FirstHit is not null);
        int index = ball?.FirstHit?.GetComponent<ResultZone>() is { } zone ? Array.IndexOf(zones, zone) : -1;
        return $"{(index < 0 ? "off" : index.ToString()),4}  {root.BallThrowingState.AdditionalZonesForce,6}";
    }
}
