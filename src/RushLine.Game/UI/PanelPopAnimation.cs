using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>
/// The visible motion of a popup: its panel pops up from small while the whole window (the dimmed blocker
/// with it) fades in, and the reverse on a hide. It runs on real time, so a window opened in slow motion
/// still opens at once, and it ends by itself when the motion is over.
/// </summary>
public sealed class PanelPopAnimation : AnimationObjectBase
{
    /// <summary>Faded in and out; its buttons take no presses during a hide.</summary>
    public CanvasGroup Group = null!;

    /// <summary>Scaled from <see cref="HiddenScale"/> to its rest scale.</summary>
    public RectTransform Panel = null!;

    public float ShowTime = 0.3f;
    public float HideTime = 0.2f;
    public float HiddenScale = 0.6f;

    [NonSerialized] Tween motion;

    public override void PlayAnimation(bool isReverse)
    {
        // A show that interrupts a hide turns round where the window stands instead of starting over.
        bool turning = motion is { IsActive: true };
        motion.Kill();
        float time = isReverse ? HideTime : ShowTime;
        Group.Interactable = !isReverse;
        if (!isReverse && !turning)
        {
            Group.Alpha = 0f;
            Panel.LocalScale = new Vector3(HiddenScale);
        }
        var sequence = Tweens.Sequence();
        sequence.Insert(0f, Group.FadeTo(isReverse ? 0f : 1f, time).SetEase(Ease.Linear));
        sequence.Insert(0f, Panel.ScaleTo(isReverse ? HiddenScale : 1f, time).SetEase(isReverse ? Ease.InBack : Ease.OutBack));
        sequence.SetUpdate(unscaled: true).SetTarget(this).OnComplete(EndAnimation);
        motion = sequence;
        base.PlayAnimation(isReverse);
    }

    public override void StopAnimation()
    {
        motion.Kill(complete: true);
        motion = default;
        base.StopAnimation();
    }
}
