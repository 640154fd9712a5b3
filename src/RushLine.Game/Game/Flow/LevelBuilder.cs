using System.Globalization;
using System.Numerics;
using RushLine.Core.StateMachine;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Game.Running;
using RushLine.Meta;

namespace RushLine.Game.Flow;

/// <summary>
/// Lays out one level from its data (enemies, the carrier, team-mates, the ball, the quick-time-event
/// budget, the scenery) and labels it. The level counter runs on across loops of the level list; the
/// static helpers turn it into a level of that list.
/// </summary>
public sealed class LevelBuilder : Behaviour, IStateController
{
    /// <summary>Set in the scene data.</summary>
    public BackyardRandomizator backyard = null!;

    /// <summary>Its authored text is a format with {0} for the level number; set in the scene data.</summary>
    public Label levelLabel = null!;

    [NonSerialized] Player player = null!;
    [NonSerialized] List<Enemy> enemies = [];
    [NonSerialized] List<Ally> allies = [];
    [NonSerialized] List<QteData> qteDatas = [];
    [NonSerialized] Ball ball = null!;

    static LevelSettings levelSettings => GameSettings.Instance!.LevelSettings;

    public void OnEntered(EnterDataBase? data)
    {
        if (data is not EnterData enter)
        {
            Log.Error($"{nameof(LevelBuilder)}: entered with {data?.GetType().Name ?? "no data"}; it needs a {nameof(LevelBuilder)}.{nameof(EnterData)}");
            return;
        }
        var settings = levelSettings;
        var levelData = GetLevelData(enter.Level);

        enemies = [];
        foreach (var spawn in levelData.Enemies)
            enemies.Add(EngineObject.Instantiate(settings.EnemyTemplates[spawn.TemplateId], spawn.Position, Yaw(spawn.Rotation)));

        var carrier = levelData.Players[0];
        player = EngineObject.Instantiate(settings.PlayerTemplate, carrier.Position, Yaw(carrier.Rotation));

        allies = [];
        for (int i = 1; i < levelData.Players.Length; i++)
            allies.Add(EngineObject.Instantiate(settings.AllyTemplate, levelData.Players[i].Position, Yaw(levelData.Players[i].Rotation)));

        var team = new List<Player>(allies.Count + 1);
        foreach (var ally in allies) team.Add(ally.Player);
        team.Add(player);
        SetSkins(team);

        ball = EngineObject.Instantiate(settings.BallTemplate, Vector3.Zero, Quaternion.Identity);

        qteDatas = [];
        foreach (var qte in levelData.Qte) qteDatas.Add(qte.DeepCopy());

        backyard.SpawnBackyard();

        // Counted from 1 and on across loops: counter 23 shows 24 whatever the list's length.
        levelLabel.Text = string.Format(CultureInfo.InvariantCulture, levelLabel.Text, enter.Level + 1);

        GameRoot.Instance.Fire(Trigger.LevelBuilt);
    }

    public ExitDataBase? OnExited() => new ExitData
    {
        Player = player,
        Allies = allies,
        Enemies = enemies,
        Ball = ball,
        QteDatas = qteDatas,
    };

    /// <summary>The index into the level list of a level counter.</summary>
    public static int GetNormalizedLevelId(int level)
    {
        int count = levelSettings.Current.Levels.Length;
        // Computed, not counted down: a saved level in the billions must not cost a billion steps.
        int id = level % count;
        return id < 0 ? id + count : id;
    }

    /// <summary>How many times the level list has been played through before <paramref name="level"/>.</summary>
    public static int GetLevelLoop(int level)
    {
        int count = levelSettings.Current.Levels.Length;
        return level < 0 ? 0 : level / count;
    }

    public static LevelData GetLevelData(int level) => levelSettings.Current.Levels[GetNormalizedLevelId(level)];

    /// <summary>The level's asset name, which analytics reports.</summary>
    public static string GetLevelName(int level) => GetLevelData(level).Name;

    /// <summary>Dresses the player's side in the equipped skin; an unknown skin leaves their default look.</summary>
    static void SetSkins(List<Player> characters)
    {
        var data = PlayerData.Instance;
        if (!data.HaveSkin) return;
        var skin = Skins.Instance?[data.CurrentSkin];
        if (skin is null)
        {
            Log.Error("Player has undefined skin " + data.CurrentSkin);
            return;
        }
        foreach (var character in characters)
        {
            if (character.GetComponent<PlayerSkinController>() is { } skins) skins.Set([skin]);
            else Log.Error($"{character} has no {nameof(PlayerSkinController)}, so it cannot wear skin {skin.Name}");
        }
    }

    static Quaternion Yaw(float degrees) => Euler.ToQuaternion(new Vector3(0, degrees, 0));

    public sealed class EnterData : EnterDataBase
    {
        /// <summary>The running level counter.</summary>
        public int Level;
    }

    /// <summary>What the build created; the lists are the builder's own, shared with the game root.</summary>
    public sealed class ExitData : ExitDataBase
    {
        public Player Player = null!;
        public List<Ally> Allies = [];
        public List<Enemy> Enemies = [];
        public Ball Ball = null!;
        public List<QteData> QteDatas = [];
    }
}
