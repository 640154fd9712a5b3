using RushLine.Game.Bot;

namespace RushLine.App;

/// <summary>
/// What <c>--levels</c> counts: the game's levels as the bot saw them played out, and the rounds of the
/// template kit's game as its game manager finished them, so either scene stops after that many.
/// </summary>
sealed class PlayedLevels : IDisposable
{
    readonly PlayerBot bot;
    int rounds;

    public PlayedLevels(PlayerBot bot)
    {
        this.bot = bot;
        Lumo.Core.Levels.GameManager.LevelFinished += CountRound;
    }

    public int Count => bot.Record.LevelsFinished + rounds;

    void CountRound(bool won, int place, int level) => rounds++;

    public void Dispose() => Lumo.Core.Levels.GameManager.LevelFinished -= CountRound;
}
