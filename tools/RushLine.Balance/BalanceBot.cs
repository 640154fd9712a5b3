using RushLine.Game.Bot;

namespace RushLine.Balance;

/// <summary>
/// A kind of player the tool measures: the bot at one skill, or "forward", a player who only holds the drag
/// straight ahead (no steering, no passes, no taps on the quick-time rings) and stops the aim gauge as the
/// good bot does.
/// </summary>
sealed record BalanceBot(string Name, BotSkill Skill, bool HoldsForward)
{
    public static readonly BalanceBot Good = new("good", BotSkill.Good, false);

    public static readonly IReadOnlyList<BalanceBot> All =
    [
        new("perfect", BotSkill.Perfect, false),
        Good,
        new("poor", BotSkill.Poor, false),
        new("forward", BotSkill.Good, true),
    ];

    public static BalanceBot? Named(string name) => All.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));

    public BotSettings Settings(BotRoulette roulette) => new() { Skill = Skill, HoldsForward = HoldsForward, Roulette = roulette };
}
