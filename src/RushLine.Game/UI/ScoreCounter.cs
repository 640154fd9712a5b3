using System.Collections;
using System.Numerics;
using Pooling;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>
/// The running score. Every gain flies in as a "+" label from where it was earned; the total's number rises at
/// once, its text when the label lands (each label carries the total as it stood when it was launched).
/// </summary>
public sealed class ScoreCounter : SceneSingleton<ScoreCounter>
{
    /// <summary>The total; set in the scene.</summary>
    public Label scoreLabel = null!;

    /// <summary>The template of one flying label; set in the scene.</summary>
    public Label additionalScoreTemplate = null!;

    [NonSerialized] ObjectPool<Label>? scorePool;
    [NonSerialized] List<Sequence> activeFlies = new();
    [NonSerialized] float lastShowedTime;
    [NonSerialized] Tween scoreLabelScale;
    [NonSerialized] readonly List<Vector2> launchedThisFrame = new();
    [NonSerialized] int launchFrame = -1;

    public int Score { get; private set; }

    /// <summary>The fly sequences under way.</summary>
    public IReadOnlyList<Sequence> ActiveFlies => activeFlies;

    ScoreUISettings settings => UISettings.Instance!.ScoreUISettings;

    /// <summary>
    /// Adds <paramref name="count"/> with a label flying from <paramref name="fromPosition"/>: a world point, or
    /// with <paramref name="isAnchoredPosition"/> an anchored position on the canvas.
    /// </summary>
    public void AddScore(int count, Vector3 fromPosition, bool isAnchoredPosition)
    {
        float spacing = settings.DelayFromLast;
        // Only the gap to the last label already shown is kept; labels asked for together share one delay.
        float delay = Math.Clamp(spacing - (float)(Time.UnscaledTime - lastShowedTime), 0f, spacing);
        StartRoutine(DoShowLabel(count, fromPosition, isAnchoredPosition, delay));
    }

    /// <summary>Sets the total and its text at once (the coin balance in the menus).</summary>
    public void SetScore(int score)
    {
        Score = score;
        scoreLabel.SetText("{0}", score);
    }

    public void ResetScore()
    {
        Score = 0;
        scoreLabel.Text = "0";
    }

    IEnumerator DoShowLabel(int count, Vector3 fromPosition, bool isAnchoredPosition, float delay)
    {
        yield return new WaitForSeconds(delay);

        scorePool ??= new ObjectPool<Label>(additionalScoreTemplate, 0, Transform);
        var label = scorePool.Pop(true);
        label.Text = "+" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var rect = label.RectTransform;
        rect.AnchoredPosition = StackedStart(isAnchoredPosition
            ? new Vector2(fromPosition.X, fromPosition.Y)
            : TransformUI.GetAnchoredPosition(fromPosition, (RectTransform)Transform.Root));

        Score += count;
        int target = Score;

        var s = settings;
        var fly = Tweens.Sequence();
        fly.Insert(delay, rect.MoveTo(scoreLabel.Transform.Position, s.FlyTime).SetEase(s.FlyProgressByDistance));
        fly.Insert(delay, rect.ScaleTo(s.EndScale, s.ScaleTime).SetEase(s.ScaleByDistance));
        fly.OnComplete(() => Land(fly, label, target));
        activeFlies.Add(fly);
        lastShowedTime = (float)Time.UnscaledTime;
    }

    /// <summary>Labels launched together from about one place would print over each other: each goes above the last.</summary>
    Vector2 StackedStart(Vector2 start)
    {
        if (launchFrame != Time.FrameCount)
        {
            launchFrame = Time.FrameCount;
            launchedThisFrame.Clear();
        }
        float spacing = settings.StackSpacing;
        if (spacing > 0f)
            while (launchedThisFrame.Exists(p => Vector2.Distance(p, start) < spacing)) start.Y += spacing;
        launchedThisFrame.Add(start);
        return start;
    }

    void Land(Sequence fly, Label label, int target)
    {
        var s = settings;
        scoreLabel.SetText("{0}", target);
        scoreLabelScale.Kill(complete: true);
        scoreLabelScale = scoreLabel.Transform.ScaleTo(s.LabelScale, s.LabelScaleTime).SetEase(s.LabelScaleCurve);
        activeFlies.Remove(fly);
        label.Transform.LocalScale = Vector3.One;
        scorePool!.Push(label, false);
    }
}
