namespace RushLine.Game.Bot;

/// <summary>How well the bot plays, taps and steering: a perfect player, a good one, a poor one.</summary>
public enum BotSkill
{
    Perfect,
    Good,
    Poor,
}
