namespace RushLine.UI;

/// <summary>
/// The show and hide of a popup. It adds no motion of its own: its children move, and its hide completes
/// when something calls <see cref="AnimationObjectBase.EndAnimation"/> or <see cref="AnimationObjectBase.StopAnimation"/> on it.
/// </summary>
public class PopupAnimation : AnimationObjectBase
{
    /// <summary>The completion of the hide that is running.</summary>
    [NonSerialized] protected Action? onComplete;

    /// <summary>True from <see cref="PlayHideAnimation"/> until that hide has finished or was cancelled.</summary>
    public bool IsHiding => onComplete is not null;

    public void PlayShowAnimation() => PlayAnimation(false);

    public void PlayHideAnimation(Action onComplete)
    {
        this.onComplete = onComplete;
        Finished.RemoveListener(OnFinished);
        Finished.AddListener(OnFinished);
        PlayAnimation(true);
    }

    /// <summary>Forgets a running hide, so that its end no longer closes the popup (a show came first).</summary>
    public void CancelHide()
    {
        Finished.RemoveListener(OnFinished);
        onComplete = null;
    }

    void OnFinished()
    {
        Finished.RemoveListener(OnFinished);
        var complete = onComplete;
        onComplete = null;
        complete?.Invoke();
    }
}
