namespace RushLine.Game.Bot;

/// <summary>How well the bot times its taps: a perfect player, a good one, a poor one.</summary>
public enum BotSkill
{
    Perfect,
    Good,
    Poor,
}
