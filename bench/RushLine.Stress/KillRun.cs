namespace RushLine.Stress;

/// <summary>
/// The bot plays and saves in a child game that is killed hard at a random moment, again and again, each
/// game going on from what the last one saved. After every kill the save must load clean and must not
/// have gone back: neither the level reached nor the count of levels started may drop.
/// </summary>
static class KillRun
{
    public sealed record Report(int Kills, int Corrupt, int Backwards, int Level, int LevelCount, IReadOnlyList<string> Faults)
    {
        public override string ToString() =>
            $"kill: {Kills} kills, {Corrupt} corrupt, {Backwards} backwards; saved progress reached level {Level} after {LevelCount} level starts";
    }

    /// <param name="kills">How many hard kills.</param>
    /// <param name="maxDelayMs">A kill falls at a uniform moment in the first this-many milliseconds of a game.</param>
    public static Report Run(int kills, int seed, int maxDelayMs = 2500, Action<string>? progress = null)
    {
        var folder = Directory.CreateTempSubdirectory("rushline-kill-").FullName;
        var random = new Random(seed);
        var faults = new List<string>();
        int corrupt = 0, backwards = 0;
        var last = new SavedProgress(0, 0, null);
        try
        {
            for (int k = 0; k < kills; k++)
            {
                using (var game = new GameChild(["--headless", "--autoplay", "--levels", "100000", "--data-dir", folder, "--seed", random.Next().ToString()]))
                {
                    Thread.Sleep(random.Next(maxDelayMs));
                    if (game.HasExited) faults.Add($"kill {k}: the game had already ended with exit {game.ExitCode}: {game.Tail}");
                    game.Kill();
                }
                var now = SavedProgress.Read(folder);
                if (now.Fault is not null)
                {
                    corrupt++;
                    faults.Add($"kill {k}: {now.Fault}");
                    foreach (var aside in Directory.EnumerateFiles(folder, "*.corrupt-*")) File.Delete(aside);
                }
                if (now.Level < last.Level || now.LevelCount < last.LevelCount)
                {
                    backwards++;
                    faults.Add($"kill {k}: level {last.Level} -> {now.Level}, level starts {last.LevelCount} -> {now.LevelCount}");
                }
                last = now;
                if ((k + 1) % 50 == 0) progress?.Invoke($"kill: {k + 1} kills, {corrupt} corrupt, {backwards} backwards, level {now.Level}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return new Report(kills, corrupt, backwards, last.Level, last.LevelCount, faults);
    }
}
