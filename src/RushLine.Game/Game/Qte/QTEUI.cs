using RushLine.Engine.Core;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Game.Qte;

/// <summary>
/// The ring prompt of a quick-time event: a ring shrinks to its target and grows back, over and over, its
/// colour running along the gradient, while a hand pulses beside it. A tap reports how far the ring still
/// was from its target: 0 on target, 1 at the start scale. Everything runs on real time, so slow motion
/// does not slow it.
/// </summary>
public sealed class QTEUI : Behaviour
{
    /// <summary>The ring; set in the scene.</summary>
    public RectTransform circle = null!;

    /// <summary>The images of the ring, coloured together; set in the scene.</summary>
    public Image[] circleImage = [];

    /// <summary>The hand icon; set in the scene.</summary>
    public RectTransform hand = null!;

    /// <summary>A still outline at the target scale, so the player sees where the ring is heading; may be absent.</summary>
    public RectTransform? target;

    [NonSerialized] Action<float>? resultCallback;
    [NonSerialized] Sequence sequence;
    [NonSerialized] Tween handTween;

    QteUiSettings settings => UISettings.Instance!.QteUiSettings;

    /// <summary>The ring's progress as drawn now: 1 at the start scale, 0 at the target (not clamped).</summary>
    public float Progress
    {
        get
        {
            var s = settings;
            return (circle.LocalScale.X - s.TargetScale) / (s.StartScale - s.TargetScale);
        }
    }

    /// <summary>Shows the ring and reports the next tap to <paramref name="onResult"/>; <paramref name="text"/> is not shown.</summary>
    public void Show(float speedMultiplier, string text, Action<float> onResult)
    {
        SceneObject.SetActive(true);
        StartAnimation(speedMultiplier);
        resultCallback = onResult;
    }

    /// <summary>Finishes both animations and hides the ring.</summary>
    public void Hide()
    {
        Clear();
        SceneObject.SetActive(false);
    }

    /// <summary>Finishes both animations and leaves the ring shown.</summary>
    public void Clear()
    {
        sequence.Kill(complete: true);
        handTween.Kill(complete: true);
        sequence = default;
        handTween = default;
    }

    void StartAnimation(float speedMultiplier)
    {
        Clear();
        var s = settings;
        handTween = hand.ScaleTo(s.HandScaleMultiplier, s.HandScaleTime * speedMultiplier)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true);

        circle.LocalScale = new System.Numerics.Vector3(s.StartScale);
        if (target.IsAlive()) target.LocalScale = new System.Numerics.Vector3(s.TargetScale);
        var ring = Tweens.Sequence();
        ring.Insert(0f, circle.ScaleTo(s.TargetScale, s.Time));
        foreach (var image in circleImage) ring.Insert(0f, image.ColorAlong(s.Color, s.Time));
        ring.SetUpdate(true).SetLoops(-1, LoopType.Yoyo);
        sequence = ring;
    }

    protected override void Update()
    {
        // The scale read here is the one drawn last frame: the tap judges what the player saw.
        if (Input.TapDown) resultCallback?.Invoke(Progress);
    }
}
