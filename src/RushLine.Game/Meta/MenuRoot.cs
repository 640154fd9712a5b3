using RushLine.Core.StateMachine;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Game.Running;
using RushLine.Meta;
using RushLine.UI;

namespace Menu;

/// <summary>
/// The root of the menu: the coin balance, the menu character in the equipped skin, and a small machine
/// that shows either the league table or the shop. PLAY leaves for the level.
/// </summary>
public sealed class MenuRoot : SceneSingleton<MenuRoot>
{
    public const string GameScene = "Main";

    public Player player = null!;
    public LeagueWindow leagueWindow = null!;
    public SkinsWindow skinsWindow = null!;

    [NonSerialized] StateMachine<State, Trigger>? stateMachine;
    [NonSerialized] bool leaving;

    /// <summary>The character standing in the menu, wearing what was last tried on.</summary>
    public Player Player => player;

    /// <summary>The window shown; null before the menu has started.</summary>
    public State? CurrentState => stateMachine?.currentState;

    protected override void Start()
    {
        ScoreCounter.Instance.SetScore(PlayerData.Instance.Coins);
        WearEquippedSkin();
        stateMachine = new StateMachine<State, Trigger>(State.Default);
        var m = stateMachine;
        m.Configure(State.Default)
            .Permit(Trigger.Inited, State.LeagueWindow);
        m.Configure(State.LeagueWindow)
            .OnEnter(ShowLeagueTable)
            .OnExit(leagueWindow.Close)
            .Permit(Trigger.SkinsWindowRequest, State.SkinsWindow);
        m.Configure(State.SkinsWindow)
            .OnEnter(() => skinsWindow.Show(new PopupContentBase()))
            .OnExit(skinsWindow.Close)
            .Permit(Trigger.SkinsWindowClosed, State.LeagueWindow);
        Fire(Trigger.Inited);
    }

    public void Fire(Trigger trigger)
    {
        if (stateMachine is null)
        {
            Log.Warning($"'{trigger}' fired before the menu had started; ignored");
            return;
        }
        stateMachine.Fire(trigger);
    }

    /// <summary>Loads the level; a second tap while it loads does nothing.</summary>
    public void StartGame()
    {
        if (leaving) return;
        leaving = true;
        SceneManager.LoadScene(GameScene);
    }

    public void OpenSkins() => Fire(Trigger.SkinsWindowRequest);

    /// <summary>
    /// The table as it stands, or, right after a win, as the win changed it: a win that completed a league
    /// shows that league with the player reaching its top row, also on the start after a quit that came
    /// before its reward was paid. A win on a league's bottom row, which the next level gives again, leaves
    /// the table still: there is no row to overtake.
    /// </summary>
    void ShowLeagueTable()
    {
        var data = PlayerData.Instance;
        var (league, place) = data.GetLeague();
        bool win = data.IsShowWinAnimation;
        data.IsShowWinAnimation = false;
        int level = data.CurrentLevel;
        int completed = level - 1;
        if (win && LeagueProgress.CompletesLeague(completed)) PendingLeagueReward.Owe(level);
        bool promoted = PendingLeagueReward.IsOwedAt(level);
        if (promoted)
        {
            league = LeagueProgress.At(completed).league;
            place = 0;
        }
        // A record from a level left behind is stale.
        else PendingLeagueReward.Clear();
        bool moves = promoted || (win && place < league.Teams.Count);
        string change = promoted ? ", league completed" : moves ? ", after a win" : win ? ", after a win on the bottom row again" : "";
        Log.Info($"League table: {league.Name}, row {place + 1} of {league.Teams.Count + 1}{change}");
        leagueWindow.Show(new LeagueWindowContent
        {
            League = league,
            Position = place,
            ShowChangePositionAnimation = moves,
            ShowTeamsAppearAnimation = false,
        });
    }

    void WearEquippedSkin()
    {
        var skins = SavedSkins.Read();
        if (skins.Equipped is { } skin && player.GetComponent<PlayerSkinController>() is { } dresser) dresser.Set([skin]);
    }
}
