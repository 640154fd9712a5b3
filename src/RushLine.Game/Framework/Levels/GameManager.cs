using Lumo.PlayerStats;
using Lumo.WindowsManager;
using RushLine.Core.Util;
using RushLine.Engine.Diagnostics;

namespace Lumo.Core.Levels;

/// <summary>
/// The kit's game loop: sets up the player's level, shows the menu over it (or starts at once), and moves
/// between the gameplay and result windows. Anything that follows the game listens to its static events.
/// </summary>
public sealed class GameManager : SceneSingleton<GameManager>
{
    /// <summary>A level began (the level number).</summary>
    public static event Action<int> LevelStarted = delegate { };

    /// <summary>A level ended (won, place, level number).</summary>
    public static event Action<bool, int, int> LevelFinished = delegate { };

    /// <summary>A result was reached (won).</summary>
    public static event Action<bool> WinEvent = delegate { };

    /// <summary>From this level on the menu no longer shows before a level; -1 shows it always.</summary>
    public int _apearsUntil = -1;

    /// <summary>Shows the menu only before the first level after the game starts.</summary>
    public bool _apearsOnlyFirstLvlAfterRestart;

    public bool _firstGame = true;

    /// <summary>Shows the result over the gameplay window instead of in its place.</summary>
    public bool _showResultOverGamePlay;

    /// <summary>A lost level is played again; otherwise the player moves on anyway.</summary>
    public bool _restartOnLose = true;

    public LevelsData? _levelsData;

    public bool Won { get; private set; }
    public int Place { get; private set; }

    protected override void Start() => SetUp();

    public void SetUp()
    {
        if (_levelsData is null) Log.Error($"{this}: no level list is set");
        LevelController.Instance.SetUpLevel(_levelsData?.GetLevel(PlayerStatistics.Level));
        if (_apearsOnlyFirstLvlAfterRestart)
        {
            if (!_firstGame)
            {
                Play();
                return;
            }
            _firstGame = false;
        }
        else if (_apearsUntil != -1 && PlayerStatistics.Level >= _apearsUntil)
        {
            Play();
            return;
        }
        WindowManager.Instance.Show(Windows.Menu, true);
    }

    public void Play()
    {
        int level = PlayerStatistics.Level;
        LevelStarted(level);
        Log.Info($"Lvl started {level}");
    }

    /// <summary>The menu window went away: the level begins.</summary>
    public void MenuHided() => Play();

    public void NextLevel()
    {
        PlayerStatistics.UpLevel();
        Log.Info($"Lvl up to {PlayerStatistics.Level}");
    }

    public void GoToGamePlay()
    {
        WindowManager.Instance.Show(Windows.Gameplay, false);
        SetUp();
    }

    public void FireLevelStarted(int level) => LevelStarted(level);

    public void FireLevelFinished(bool win, int level) => LevelFinished(win, 1, level);

    public void GoToResult(bool win, int place)
    {
        LevelFinished(win, place, PlayerStatistics.Level);
        Won = win;
        WinEvent(win);
        Place = place;
        WindowManager.Instance.Show(Windows.Result, _showResultOverGamePlay);
        if (win || !_restartOnLose) NextLevel();
    }
}
