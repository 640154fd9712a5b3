using System.Collections;
using RushLine.Engine.Core;
using RushLine.Engine.Routines;
using RushLine.Engine.UI;

namespace RushLine.UI;

/// <summary>
/// A UI animation that can drive a tree of child animations. It plays from <see cref="PlayAnimation"/>
/// until <see cref="StopAnimation"/>; a concrete animation calls <see cref="EndAnimation"/> when its own motion
/// is over, and <see cref="Finished"/> is raised once its children have ended too.
/// </summary>
public abstract class AnimationObjectBase : Behaviour
{
    public UIEvent Started = new();
    public UIEvent Finished = new();

    /// <summary>The child animations played and stopped with this one; set in the scene.</summary>
    public List<AnimationObjectBase> SubAnimations = [];

    [NonSerialized] bool _isEnded;
    [NonSerialized] Routine? endWait;

    public bool IsPlaying { get; private set; }

    /// <summary>The direction of the last play: true for a hide.</summary>
    public bool isReverse { get; private set; }

    public virtual void PlayAnimation(bool isReverse)
    {
        foreach (var sub in SubAnimations) sub.PlayAnimation(isReverse);
        // A wait left from the last play would stop this one as soon as the children rest.
        StopRoutine(endWait);
        endWait = null;
        this.isReverse = isReverse;
        IsPlaying = true;
        _isEnded = false;
        Started.Invoke();
    }

    public virtual void StopAnimation()
    {
        foreach (var sub in SubAnimations) sub.StopAnimation();
        StopRoutine(endWait);
        endWait = null;
        IsPlaying = false;
        Finished.Invoke();
    }

    /// <summary>This animation's own motion is over; it reports <see cref="Finished"/> once every child has ended.</summary>
    public void EndAnimation()
    {
        if (_isEnded) return;
        _isEnded = true;
        IsPlaying = false;
        if (SceneObject.ActiveInHierarchy) endWait = StartRoutine(WaitForSubAnimations());
    }

    IEnumerator WaitForSubAnimations()
    {
        while (true)
        {
            yield return null;
            if (SubAnimations.TrueForAll(sub => !sub.IsPlaying)) break;
        }
        endWait = null;
        StopAnimation();
    }

    protected override void Update()
    {
        // The development key replays every animation on screen.
        if (Platform.IsDevelopmentRun && Input.GetKeyDown(Key.I)) PlayAnimation(false);
    }
}
