namespace RushLine.Game.Bot;

/// <summary>What the bot does with the power-up roulette.</summary>
public enum BotRoulette
{
    /// <summary>Leaves at once with nothing ("No thanks" as soon as it shows).</summary>
    LoseIt,
    /// <summary>Turns the carousel by hand, tapping a card or two, then leaves with nothing.</summary>
    Spin,
    /// <summary>Spins for a video and leaves with the one card won.</summary>
    TakeOne,
    /// <summary>Spins for a video, then takes the second video for all three.</summary>
    GetAll,
}
