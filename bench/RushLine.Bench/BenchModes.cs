namespace RushLine.Bench;

/// <summary>Where further benchmark modes are listed: one line each, "name" => Type.Run.</summary>
static partial class BenchModes
{
    public static void AddOthers(Dictionary<string, Action<string[]>> modes)
    {
        modes["physics"] = PhysicsBench.Run;
        modes["animation"] = AnimationBench.Run;
        modes["level"] = LevelBench.Run;
        modes["coins"] = CoinsBench.Run;
        modes["powerups"] = PowerUpsBench.Run;
        AddMore(modes);
    }

    static partial void AddMore(Dictionary<string, Action<string[]>> modes);
}
