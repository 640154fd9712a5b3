using System.Numerics;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>
/// The press of a chunky button: it plays its curve up to the curve's second key while the finger is down,
/// holds there, and plays the rest on release. Pressing stops the animations listed as competitors (a pulse
/// that would fight the press). Real time, so it answers in slow motion too.
/// </summary>
public sealed class ButtonAnimation : Behaviour
{
    /// <summary>Stopped whenever this button is pressed; set in the scene.</summary>
    public AnimationObjectBase[] competitors = [];

    public AnimationCurveAsset AnimationCurve = null!;

    [NonSerialized] Button? _button;
    [NonSerialized] Tween _tween;
    [NonSerialized] RectTransform? _target;
    [NonSerialized] Vector3 _defaultScale;
    [NonSerialized] bool _isRelease;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is null) return;
        _button.OnPointerDown.AddListener(OnPress);
        _button.OnPointerUp.AddListener(OnRelease);
    }

    void OnPress(PointerEvent e)
    {
        foreach (var competitor in competitors) competitor.StopAnimation();
        if (_target is null)
        {
            _target = SelectableTarget.Of(this, _button);
            _defaultScale = _target.LocalScale;
        }
        if (_tween is { IsActive: true }) _tween.Kill();
        _isRelease = false;
        _target.LocalScale = Vector3.Zero;
        var curve = AnimationCurve.Curve;
        float holdAt = curve.Length > 1 ? curve[1].Time : 0f;
        Tween tween = default;
        tween = _target.ScaleTo(_defaultScale, AnimationCurve.Duration).SetEase(curve).SetUpdate(unscaled: true)
            .OnUpdate(() =>
            {
                if (!_isRelease && tween.ElapsedPercentage() >= holdAt) tween.Pause();
            });
        _tween = tween;
    }

    void OnRelease(PointerEvent e)
    {
        _isRelease = true;
        _tween.Play();
    }
}
