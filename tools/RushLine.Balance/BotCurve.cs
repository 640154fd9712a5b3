namespace RushLine.Balance;

/// <summary>One bot's results over the levels played: a line of the chart and a table of its own.</summary>
sealed record BotCurve(string Bot, IReadOnlyList<LevelSummary> Levels);
