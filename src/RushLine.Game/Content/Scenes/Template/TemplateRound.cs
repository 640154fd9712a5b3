using System.Collections;
using System.Numerics;
using Lumo.Core.Levels;
using Lumo.PlayerStats;
using Lumo.Visual;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Routines;
using RushLine.Engine.UI;

namespace RushLine.Content.Scenes.Template;

/// <summary>
/// The rules of the template game: once the level starts, tap every gem before the time runs out. The faster
/// the gems are gone, the better the place; a level run out of time is lost. It follows the game manager's
/// events and moves the camera between the menu, play and result views.
/// </summary>
public sealed class TemplateRound : Behaviour, IClearable, IResetable
{
    public const string MenuView = "Menu view";
    public const string PlayView = "Play view";
    public const string ResultView = "Result view";
    public const float ItemRadius = 3.1f;
    public const float ItemHeight = 0.9f;

    /// <summary>The last gem pops and its coins fly before the result covers the view; the pause also keeps the
    /// tap on that gem from landing on the result's button.</summary>
    public const float ResultDelay = 0.7f;

    public TemplateTreat[] _items = [];
    public PickUpAbleManager? _picker;
    public Label? _timerText;
    public Label? _walletText;
    public SceneObject? _confetti;
    public float _baseTime = 16f;
    public float _minTime = 8f;

    static readonly CameraAnimSettings cameraMove = new(0.9f, Ease.InOutSine, 0.9f, Ease.InOutSine);

    [NonSerialized] bool running;
    [NonSerialized] float elapsed;

    public bool IsRunning => running;

    /// <summary>Seconds the player has for the current level: a little less each level, down to a floor.</summary>
    public float TimeLimit => MathF.Max(_minTime, _baseTime - PlayerStatistics.Level);

    public float TimeLeft => MathF.Max(0f, TimeLimit - elapsed);

    public int PickedCount => _items.Count(i => i.IsPicked);

    protected override void OnEnable()
    {
        GameManager.LevelStarted += OnLevelStarted;
        GameManager.LevelFinished += OnLevelFinished;
        PlayerStatistics.MoneyUpdated += OnMoneyUpdated;
        if (_picker is not null) _picker.OnIngredientClick += OnPicked;
        ShowWallet();
    }

    protected override void OnDisable()
    {
        GameManager.LevelStarted -= OnLevelStarted;
        GameManager.LevelFinished -= OnLevelFinished;
        PlayerStatistics.MoneyUpdated -= OnMoneyUpdated;
        if (_picker is not null) _picker.OnIngredientClick -= OnPicked;
    }

    public void Clear()
    {
        running = false;
        StopAllRoutines();
        if (_picker is not null) _picker.Enabled = false;
        _confetti?.SetActive(false);
    }

    /// <summary>Lays the gems out afresh, turned a little further round the pool each level.</summary>
    public void ResetObj()
    {
        elapsed = 0f;
        float turn = PlayerStatistics.Level * 0.7f;
        for (int i = 0; i < _items.Length; i++)
        {
            float angle = turn + i * MathF.Tau / _items.Length;
            _items[i].Transform.Position = new Vector3(MathF.Cos(angle) * ItemRadius, ItemHeight, MathF.Sin(angle) * ItemRadius);
        }
        ShowTimer();
        MoveCameraTo(MenuView);
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.DeltaTime;
        ShowTimer();
        if (TimeLeft <= 0f) GameManager.Instance.GoToResult(false, _items.Length - PickedCount + 1);
    }

    void OnLevelStarted(int level)
    {
        running = true;
        elapsed = 0f;
        if (_picker is not null) _picker.Enabled = true;
        MoveCameraTo(PlayView);
        Play("whistle");
    }

    void OnLevelFinished(bool won, int place, int level)
    {
        running = false;
        if (_picker is not null) _picker.Enabled = false;
        MoveCameraTo(ResultView);
        if (won)
        {
            PlayerStatistics.AddStars(4 - Math.Clamp(place, 1, 3));
            PlayerStatistics.AddKey();
            StartRoutine(ConfettiOnArrival());
            Play("whistle");
        }
        else
        {
            Play("thud");
        }
        ShowWallet();
    }

    void OnPicked(Temp type)
    {
        if (!running || PickedCount < _items.Length) return;
        running = false;
        // The quicker, the better: the first third of the time is first place, the second third second.
        int place = elapsed <= TimeLimit / 3f ? 1 : elapsed <= TimeLimit * 2f / 3f ? 2 : 3;
        StartRoutine(ShowResult(place));
    }

    /// <summary>The confetti is placed from the camera's view, so it waits for the camera to reach the result view.</summary>
    IEnumerator ConfettiOnArrival()
    {
        yield return new WaitForSeconds(cameraMove.moveTime);
        _confetti?.SetActive(true);
    }

    IEnumerator ShowResult(int place)
    {
        yield return new WaitForSeconds(ResultDelay);
        GameManager.Instance.GoToResult(true, place);
    }

    void OnMoneyUpdated(int amount, Vector3 position) => ShowWallet();

    void ShowTimer()
    {
        if (_timerText is not null) _timerText.Text = $"{MathF.Ceiling(TimeLeft):0} s";
    }

    void ShowWallet()
    {
        if (_walletText is not null)
            _walletText.Text = $"COINS {PlayerStatistics.Money}   KEYS {PlayerStatistics.Keys}/{PlayerStatistics.MaxKeys}   STARS {PlayerStatistics.TotalStars}";
    }

    void MoveCameraTo(string view)
    {
        if (!CamerasManager.HasInstance) return;
        var cameras = CamerasManager.Instance;
        var main = cameras.GetCameraByType(CameraTypes.mainCamera);
        var target = cameras.GetCameraById(CameraUnit.IdOf(view));
        if (main is null || target is null) return;
        Log.Info($"camera to {view} (unit id {target.Id})");
        main.MoveCameraToTransform(target.Transform, cameraMove);
    }

    static void Play(string clip)
    {
        if (SoundManager.HasInstance) SoundManager.Instance.PlaySound(clip, false);
    }
}
