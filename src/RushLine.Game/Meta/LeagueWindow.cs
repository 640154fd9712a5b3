using System.Globalization;
using System.Numerics;
using Pooling;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Meta;
using RushLine.UI;

namespace Menu;

/// <summary>
/// The league table: the league's teams with the player's own row, the league's name and reward, and a bar
/// of the way up. After a win it shows the player's row overtaking the one above; reaching the top row
/// pays the league's reward and brings in the next league's table. The shop button slides in once the
/// table stands still.
/// </summary>
public sealed class LeagueWindow : Popup
{
    public RectTransform container = null!;
    public TeamItem itemTemplate = null!;
    public Label leagueLabel = null!;
    public SoftSlider progressSlider = null!;
    public Label leagueRewardLabel = null!;
    public RewardPopup rewardPopup = null!;
    public SceneObject CupConfetti = null!;
    public RectTransform SkinShopButton = null!;
    public CanvasGroup SkinButtonTooltip = null!;
    public Color playerColorInTable;

    /// <summary>The play button: held off while the table changes, so leaving cannot skip a league's reward.</summary>
    public Button? playButton;

    [NonSerialized] Vector2? skinButtonDefaultPosition;
    [NonSerialized] Sequence skinButtonSequence;
    [NonSerialized] Tween blinkTween;
    [NonSerialized] float? tooltipHomeX;
    [NonSerialized] ObjectPool<TeamItem>? pool;
    [NonSerialized] List<TeamItem> current = [];

    /// <summary>The rows shown, top first.</summary>
    public IReadOnlyList<TeamItem> Rows => current;

    /// <summary>True from a win's move up until the table stands still again.</summary>
    public bool IsChanging { get; private set; }

    LeagueWindowSettings settings => UISettings.Instance!.LeagueWindowSettings;

    LeagueWindowContent Content => GetContent<LeagueWindowContent>()
        ?? throw new InvalidOperationException($"{nameof(LeagueWindow)} shown without a {nameof(LeagueWindowContent)}");

    protected override void ShowBefore()
    {
        var content = Content;
        SetTeams(content.League, content.Position);
        leagueLabel.Text = content.League.Name;
        leagueRewardLabel.Text = "+ " + content.League.Reward.ToString(CultureInfo.InvariantCulture);
        progressSlider.Value = GetLeagueProgress(content.Position);
        if (content.ShowTeamsAppearAnimation) ShowTeamsAppearAnimation();
        HideSkinShopButton();
    }

    protected override void ShowAfter()
    {
        foreach (var layout in GetComponentsInChildren<VerticalLayout>()) layout.Rebuild();
        Canvas.ForceUpdateCanvases();
        if (Content.ShowChangePositionAnimation)
        {
            SetChanging(true);
            SwitchItemUp(Content.Position).Forget();
        }
        else ShowSkinShopButton();
    }

    protected override bool CloseBefore() => true;

    /// <summary>The table is the menu's own screen rather than a window over it.</summary>
    protected override bool HoldsIdleAdverts => false;

    public void SetTeams(League league, int playerPosition)
    {
        if (pool is null) pool = new ObjectPool<TeamItem>(itemTemplate, 0, container);
        else pool.PushAll();
        current = [];
        var teams = new List<Team>(league.Teams);
        var playerTeam = UISettings.Instance!.PlayerTeam;
        teams.Insert(Math.Clamp(playerPosition, 0, teams.Count), playerTeam);
        for (int i = 0; i < teams.Count; i++)
        {
            var item = pool.Pop(true);
            item.Set(teams[i], i);
            if (ReferenceEquals(teams[i], playerTeam)) item.SetSpecialColor(playerColorInTable);
            item.SceneObject.Name = "ITEM " + i.ToString(CultureInfo.InvariantCulture);
            // Pooled rows come back in any order; the layout follows the table's.
            item.Transform.SetAsLastSibling();
            item.Content.LocalPosition = Vector3.Zero;
            current.Add(item);
        }
    }

    public float GetLeagueProgress(int position) => 1f - position / (float)(Content.League.Teams.Count + 1);

    public void ShowTeamsAppearAnimation()
    {
        var s = settings;
        var sequence = Tweens.Sequence();
        for (int i = 0; i < current.Count; i++)
        {
            var content = current[i].Content;
            content.LocalPosition = new Vector3(0f, -1500f, 0f);
            sequence.Insert(i * s.NewTableFillDelayBetween, content.MoveLocalTo(Vector3.Zero, s.NewTableFillTime).SetEase(s.NewTableMoveCurve));
        }
        sequence.SetTarget(this);
    }

    /// <summary>Shows the player's row overtaking the row under <paramref name="target"/>, his new row.</summary>
    public async GameTask SwitchItemUp(int target)
    {
        if (target + 1 >= current.Count)
        {
            Log.Error("No way to move");
            // The table stays as it is, but the shop must still come within reach.
            ShowSkinShopButton();
            return;
        }
        var prevItem = current[target + 1];
        var targetItem = current[target];
        var prevPos = prevItem.Content.Position;
        var targetPos = targetItem.Content.Position;
        // The rows trade places in the layout for the move, which shows the table as it was before the win
        // and draws the player's row over the one it overtakes as they cross.
        SwapRows(targetItem, prevItem);
        progressSlider.Value = GetLeagueProgress(target + 1);

        await GameTask.Delay(250);
        if (!this.IsAlive()) return;

        prevItem.ShowArrowDown();
        targetItem.ShowArrowUp();
        var s = settings;
        prevItem.Content.MoveTo(prevPos, s.ChangePositionTime).SetTarget(this);
        targetItem.Content.MoveTo(targetPos, s.ChangePositionTime).SetTarget(this)
            .OnComplete(() => SwapRows(prevItem, targetItem));
        var slider = progressSlider;
        Tweens.To(() => slider.Value, v => slider.Value = v, GetLeagueProgress(target), s.ChangePositionTime)
            .OnComplete(() =>
            {
                if (target == 0 && CupConfetti.IsAlive()) CupConfetti.SetActive(true);
            })
            .SetTarget(this);
        if (target != 0) ShowSkinShopButton();
        else ShowFirstPlaceAnimation(Content.League).Forget();
    }

    public async GameTask ShowFirstPlaceAnimation(League league)
    {
        await GameTask.Delay((int)(settings.DelayBeforeReward * 1000f));
        if (!this.IsAlive()) return;
        Log.Info($"League '{league.Name}' completed: a reward of {league.Reward} coins");
        // The popup pays and saves as it shows, so the debt goes in the same save.
        PendingLeagueReward.Clear();
        rewardPopup.Show(new RewardPopupContent { Label = league.Name + "\nCompleted!", Reward = league.Reward });
        await GameTask.WaitUntil(() => rewardPopup.IsClosed);
        if (!this.IsAlive()) return;
        if (CupConfetti.IsAlive()) CupConfetti.SetActive(false);
        var (next, place) = PlayerData.Instance.GetLeague();
        Log.Info($"League table: {next.Name}, row {place + 1} of {next.Teams.Count + 1}, flying in");
        Show(new LeagueWindowContent { League = next, Position = place, ShowChangePositionAnimation = false, ShowTeamsAppearAnimation = true });
    }

    public void ShowSkinShopButton()
    {
        SetChanging(false);
        if (skinButtonDefaultPosition is not { } home) return;
        if (skinButtonSequence is { IsActive: true }) skinButtonSequence.Kill(complete: true);
        var s = settings;
        var sequence = Tweens.Sequence();
        sequence.Append(SkinShopButton.MoveAnchoredXTo(home.X, s.SkinButtonMoveTime).SetEase(s.SkinButtonMoveCurve));
        sequence.Append(SkinButtonTooltip.FadeTo(1f, s.SkinButtonTooltipAppearTime));
        sequence.OnComplete(StartTooltipBlink);
        sequence.SetTarget(this);
        skinButtonSequence = sequence;
    }

    public void HideSkinShopButton()
    {
        skinButtonDefaultPosition ??= SkinShopButton.AnchoredPosition;
        if (skinButtonSequence is { IsActive: true }) skinButtonSequence.Kill();
        SkinShopButton.AnchoredPosition = skinButtonDefaultPosition.Value + new Vector2(1000f, 0f);
        SkinButtonTooltip.Alpha = 0f;
    }

    public void StartTooltipBlink()
    {
        if (blinkTween is { IsActive: true }) blinkTween.Kill(complete: true);
        var tooltip = (RectTransform)SkinButtonTooltip.Transform;
        // Each blink starts from the tooltip's own place, so coming back from the shop does not walk it away.
        tooltipHomeX ??= tooltip.AnchoredPosition.X;
        tooltip.AnchoredPosition = new Vector2(tooltipHomeX.Value, tooltip.AnchoredPosition.Y);
        blinkTween = tooltip.MoveAnchoredXTo(tooltipHomeX.Value + 10f, settings.SkinButtonTooltipMoveTime)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetTarget(this);
    }

    /// <summary>Two neighbouring rows trade places in the layout (the later one is drawn on top), each row's look on its row.</summary>
    void SwapRows(TeamItem row, TeamItem neighbour)
    {
        row.Transform.SetSiblingIndex(neighbour.Transform.GetSiblingIndex());
        container.SceneObject.GetComponent<VerticalLayout>()?.Rebuild();
        row.Content.LocalPosition = Vector3.Zero;
        neighbour.Content.LocalPosition = Vector3.Zero;
    }

    void SetChanging(bool changing)
    {
        IsChanging = changing;
        if (playButton is not null) playButton.Interactable = !changing;
    }
}
