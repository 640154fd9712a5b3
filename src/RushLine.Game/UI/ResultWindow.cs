using System.Numerics;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using Module.MarketingSDK;

namespace RushLine.UI;

/// <summary>
/// The end of a level. A win shows the win banner, pays the score into the coin balance at once, counts the
/// score up and flies it into the coin counter; a loss shows the lose banner with restart and, when a
/// rewarded video can be shown, skip.
/// </summary>
public sealed class ResultWindow : Behaviour
{
    public CanvasGroup scoreGroup = null!;
    public CanvasGroup nextButtonGroup = null!;

    /// <summary>Its authored text is the score format, with {0} for the number.</summary>
    public Label scoreLabel = null!;

    public SceneObject win = null!;
    public SceneObject lose = null!;
    public SceneObject skipButton = null!;

    /// <summary>Plays the window's whistle and coin sounds.</summary>
    public AudioSource? sounds;

    [NonSerialized] string? scoreFormat;
    [NonSerialized] Sequence sequence;
    [NonSerialized] bool credited;

    WinScreenSettings settings => UISettings.Instance!.WinScreenSettings;

    /// <summary>The win screen with the level's score; it pays the score once, however often it is shown.</summary>
    public void Show(int score)
    {
        if (credited)
        {
            Log.Warning("the win screen is already up; its score was paid once");
            return;
        }
        credited = true;
        var counter = ScoreCounter.Instance;
        counter.SceneObject.SetActive(false);
        win.SetActive(true);
        lose.SetActive(false);
        // The skip offer belongs to the loss: a win must not be paid a second time through it.
        skipButton.SetActive(false);
        scoreFormat ??= CheckedFormat(scoreLabel.Text);
        SceneObject.SetActive(true);
        scoreGroup.Alpha = 0f;
        nextButtonGroup.Alpha = 0f;
        scoreLabel.SetText(scoreFormat, 0L);

        var root = GameRoot.Instance;
        int balanceBefore = root.TotalCoins;
        root.TotalCoins = balanceBefore + score;
        Play("whistle");

        var s = settings;
        var format = scoreFormat;
        int shown = 0;
        sequence.Kill();
        sequence = Tweens.Sequence();
        sequence.Insert(s.ScoreShowDelay, scoreGroup.FadeTo(1f, s.ScoreShowTime));
        sequence.Insert(s.NextButtonDelay, nextButtonGroup.FadeTo(1f, s.NextButtonShowTime));
        var count = Tweens.To(() => shown, v =>
        {
            shown = v;
            scoreLabel.SetText(format, (long)v);
        }, score, s.ScoreCountTime).OnComplete(() => FlyToCounter(counter, balanceBefore, score));
        sequence.Insert(s.ScoreShowDelay + s.ScoreShowTime, count);
        sequence.SetTarget(this);
    }

    /// <summary>The loss screen; skip only when it may be offered and a rewarded video can be shown now.</summary>
    public void ShowLose(bool canSkip)
    {
        SceneObject.SetActive(true);
        win.SetActive(false);
        lose.SetActive(true);
        bool offered = canSkip && AdsManager.IsAdAvailable(AdType.RewardedVideo);
        skipButton.SetActive(offered);
        Log.Info($"Result window: loss screen, skip {(offered ? "offered" : canSkip ? "allowed but no rewarded video" : "not offered")}.");
        Play("whistle");
    }

    protected override void Update()
    {
        // An advert asked for as the window opens covers it: the count-up and the flight wait to be seen.
        if (sequence is not { IsActive: true } running) return;
        if (AdsManager.IsFullScreenAdShowing) running.Pause();
        else running.Play();
    }

    void FlyToCounter(ScoreCounter counter, int balanceBefore, int score)
    {
        counter.SetScore(balanceBefore);
        counter.Transform.SetAsLastSibling();
        counter.SceneObject.SetActive(true);
        counter.AddScore(score, RewardPopup.CanvasPoint(scoreGroup.Transform), isAnchoredPosition: true);
        Play("coin");
    }

    /// <summary>The authored format, or a plain number with one error in the log when it cannot show one.</summary>
    static string CheckedFormat(string format)
    {
        if (WinScreenSettings.ProblemOf(format) is not { } problem) return format;
        Log.Error($"the result window's score format {problem}; the score is shown as a plain number");
        return "{0}";
    }

    void Play(string clip) => sounds?.PlayOneShot(AudioClip.Load(clip));
}
