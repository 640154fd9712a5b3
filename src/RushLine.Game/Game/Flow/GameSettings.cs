/*
 * Gathers the game's tuning values in one singleton asset, so code such as LevelBuilder reads them
 * through GameSettings.Instance. Each record starts with its own defaults. Validate walks the
 * records and yields a field path with a reason for each fault, carrying on after a fault so that
 * one pass can report several. Some records check themselves and get their path prefixed here,
 * while EnemyTemplateFaults compares the level list with the enemy templates.
 */
using RushLine.Core.Util;
using RushLine.Engine.Assets;
using RushLine.Game.PowerUps;
using RushLine.Game.Qte;
using RushLine.Game.Running;

namespace RushLine.Game.Flow;

/// <summary>Every gameplay tunable, one record per part of the game.</summary>
public sealed class GameSettings : SingletonAsset<GameSettings>, IValidatedAsset
{
    public DebugSettings DebugSettings = new();
    public LevelSettings LevelSettings = new();
    public BackyardSettings BackyardSettings = new();
    public PlayerSettingsData PlayerSettings = new();
    public CameraSettings CameraSettings = new();
    public CameraAdditionalSettings CameraAdditionalSettings = new();
    public AllySettings AllySettings = new();
    public PassStateSettings PassStateSettings = new();
    public RunningEnemySettings RunningEnemySettings = new();
    /// <summary>
    /// Shares its type with TackleQteActivatorSettings but is a separate instance, so range and
    /// angle are tuned apart. Both distances default to 0, which leaves the range (above
    /// MinDistance, up to Distance) empty until values are set.
    /// </summary>
    public QTEActivatorSettings BossQteActivatorSettings = new();
    public BossQteSettings BossQteSettings = new();
    public QTEActivatorSettings TackleQteActivatorSettings = new();
    public TackleQteSettings TackleQteSettings = new();
    public BallThrowingStateSettings BallThrowingStateSettings = new();
    public FlyingBallSettings BallFlyingState = new();
    public EndGameSettings EndGameSettings = new();
    public SpeedUpSettings SpeedUpSettings = new();
    public ForceUpSettings ForceUpSettings = new();
    public FireballUpSettings FireballUpSettings = new();
    public FreezeUpSettings FreezeUpSettings = new();
    public UnbreakablePowerUpSettings UnbreakablePowerUpSettings = new();

    /// <summary>
    /// An iterator: no check runs until the caller enumerates the result, and stopping early skips
    /// the remaining checks.
    /// </summary>
    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        if (DebugSettings.Level < 0) yield return ("DebugSettings.Level", $"must not be negative (is {DebugSettings.Level})");
        var level = LevelSettings;
        // LevelBuilder takes the level count and the level data from this list, so no level can be
        // built without it.
        if (level.Current is null) yield return ("LevelSettings.Current", "is missing (the name of a LevelsSettings asset)");
        if (level.PlayerTemplate is null) yield return ("LevelSettings.PlayerTemplate", "is missing");
        if (level.AllyTemplate is null) yield return ("LevelSettings.AllyTemplate", "is missing");
        if (level.BallTemplate is null) yield return ("LevelSettings.BallTemplate", "is missing");
        if (level.HitVfxTemplate is null) yield return ("LevelSettings.HitVfxTemplate", "is missing");
        if (level.ResurrectVfxTemplate is null) yield return ("LevelSettings.ResurrectVfxTemplate", "is missing");
        if (level.PowerUpReceiveVfxTemplate is null) yield return ("LevelSettings.PowerUpReceiveVfxTemplate", "is missing");
        // A missing list was already reported above; the pattern keeps the cross-check from
        // dereferencing null.
        if (level.Current is { } levels)
            foreach (var fault in EnemyTemplateFaults(levels)) yield return fault;
        if (BackyardSettings.Templates.Count == 0) yield return ("BackyardSettings.Templates", "needs at least one scenery piece");
        // Zero passes; only negative counts are faults.
        if (BackyardSettings.Count < 0) yield return ("BackyardSettings.Count", $"must not be negative (is {BackyardSettings.Count})");
        if (RunningEnemySettings.JumpSpeedByProgress is null) yield return ("RunningEnemySettings.JumpSpeedByProgress", "is missing (a curve of keys is needed)");
        if (EndGameSettings.Camera is null) yield return ("EndGameSettings.Camera", "is missing");
        // The nested check names fields relative to its own record, so the prefix makes the path
        // start from this asset.
        foreach (var (field, reason) in PlayerSettings.Validate()) yield return ("PlayerSettings." + field, reason);
        foreach (var (field, reason) in CameraSettings.Validate()) yield return ("CameraSettings." + field, reason);
        foreach (var (field, reason) in CameraAdditionalSettings.Validate()) yield return ("CameraAdditionalSettings." + field, reason);
        foreach (var (field, reason) in AllySettings.Validate()) yield return ("AllySettings." + field, reason);
    }

    /// <summary>A spawn entry's template index must point into <see cref="LevelSettings.EnemyTemplates"/>.</summary>
    IEnumerable<(string field, string reason)> EnemyTemplateFaults(LevelsSettings levels)
    {
        // Valid indexes run from 0 to count - 1: with 3 templates, TemplateId 2 passes and 3 is
        // reported. LevelBuilder indexes the list directly, so a larger id would throw during the
        // build. Negative ids are reported by LevelData.Validate instead.
        int count = LevelSettings.EnemyTemplates.Count;
        foreach (var level in levels.Levels)
            for (int i = 0; i < level.Enemies.Length; i++)
                if (level.Enemies[i].TemplateId >= count)
                    yield return ("LevelSettings.EnemyTemplates", $"level '{level.Name}' spawns Enemies[{i}] from template {level.Enemies[i].TemplateId}, but there are only {count} enemy templates");
    }
}
