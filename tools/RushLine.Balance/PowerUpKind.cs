using RushLine.Game.PowerUps;

namespace RushLine.Balance;

/// <summary>A power-up the tool can put to work from the start of an attempt, by a short name.</summary>
sealed record PowerUpKind(string Name, Func<PowerUp> Make)
{
    public static readonly IReadOnlyList<PowerUpKind> All =
    [
        new("boots", () => new SpeedUp()),
        new("start", () => new ForceUp()),
        new("fireball", () => new FireballUp()),
        new("armour", () => new Unbreakable()),
    ];

    public static PowerUpKind? Named(string name) => All.FirstOrDefault(k => string.Equals(k.Name, name, StringComparison.OrdinalIgnoreCase));
}
