/*
 * Runs a button's scale through two curves: ShowCurve once, then IdleCurve in an endless loop.
 * Enabling calls PlayAnimation, whose completion callback is StartIdle; both keep their tween in
 * one field, so a tween still running is killed before it is replaced. Target supplies the
 * rectangle and remembers its resting scale, which both animations aim for.
 */
using System.Numerics;
using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>A button that pops in each time it is enabled and then pulses without end, to draw the eye.</summary>
public sealed class ClickbaitButton : AnimationObjectBase
{
    public AnimationCurveAsset ShowCurve = null!;
    public AnimationCurveAsset IdleCurve = null!;

    [NonSerialized] RectTransform? _target;
    [NonSerialized] Vector3 _defaultScale;
    [NonSerialized] Button? _button;
    [NonSerialized] Tween tween;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable() => PlayAnimation(false);

    /// <summary>The pop-in; the direction does not change it.</summary>
    public override void PlayAnimation(bool isReverse)
    {
        var target = Target();
        // Target has to run first, as it reads the resting scale that this line wipes.
        target.LocalScale = Vector3.Zero;
        tween.Kill();
        tween = target.ScaleTo(_defaultScale, ShowCurve.Duration).SetEase(ShowCurve.Curve).OnComplete(StartIdle);
        base.PlayAnimation(isReverse);
    }

    public void StartIdle()
    {
        if (tween is { IsActive: true, IsComplete: false }) tween.Kill(complete: true);
        var target = Target();
        target.LocalScale = Vector3.Zero;
        tween = target.ScaleTo(_defaultScale, IdleCurve.Duration).SetEase(IdleCurve.Curve).SetLoops(-1, LoopType.Restart);
    }

    public override void StopAnimation()
    {
        if (tween is { IsActive: true, IsComplete: false }) tween.Kill(complete: true);
        base.StopAnimation();
    }

    RectTransform Target()
    {
        // The scale is read only on the first call, before a tween here has zeroed it; reading it
        // again in mid-animation would make a shrunken size the new goal.
        if (_target is null)
        {
            _target = SelectableTarget.Of(this, _button);
            _defaultScale = _target.LocalScale;
        }
        return _target;
    }
}
