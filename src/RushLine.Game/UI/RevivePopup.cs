using System.Collections;
using Module.MarketingSDK;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Routines;
using RushLine.Engine.UI;
using RushLine.Game.Flow;

namespace RushLine.UI;

/// <summary>
/// The revive offer after a knock-down: five real seconds, shown as a filling ring and the whole seconds
/// left, to take a rewarded video and run on. The first outcome (revived, turned down, timed out) ends the
/// offer; anything later is ignored. An advert that ends without a reward leaves the card usable.
/// </summary>
public sealed class RevivePopup : Popup
{
    public const float CountdownSeconds = 5f;
    const float HideDelaySeconds = 0.5f;

    public Label secondsCounter = null!;
    public Image progress = null!;

    /// <summary>The revive button's object.</summary>
    public SceneObject Button = null!;

    /// <summary>Plays the card's sounds.</summary>
    public AudioSource? sounds;

    [NonSerialized] Routine? countRoutine;
    [NonSerialized] bool decided;
    [NonSerialized] bool awaitingAdvert;

    /// <summary>True once the offer was taken, turned down or timed out.</summary>
    public bool IsDecided => decided;

    /// <summary>True while the rewarded video asked for by a revive tap is under way.</summary>
    public bool IsAwaitingAdvert => awaitingAdvert;

    protected override void ShowBefore() { }

    protected override void OnEnable()
    {
        AdsManager.OnAdHided += OnAdvertClosed;
        AdsManager.OnAdFailed += OnAdvertClosed;
    }

    protected override void OnDisable()
    {
        AdsManager.OnAdHided -= OnAdvertClosed;
        AdsManager.OnAdFailed -= OnAdvertClosed;
    }

    protected override void ShowAfter()
    {
        decided = false;
        awaitingAdvert = false;
        StopCountdown();
        Button.SetActive(true);
        countRoutine = StartRoutine(Countdown());
    }

    protected override bool CloseBefore() => true;

    /// <summary>The revive button: asks for the rewarded video; a second tap while it is under way does nothing.</summary>
    public void OnReviveClick()
    {
        if (decided || awaitingAdvert) return;
        StopCountdown();
        // Only an advert that can be shown is waited for; otherwise the card stays as it is, to be tapped again.
        awaitingAdvert = AdsManager.IsAdAvailable(AdType.RewardedVideo);
        AdsManager.AttemptShowAd(AdType.RewardedVideo, this, OnRewarded, "revive");
    }

    /// <summary>"No thanks", and the end of the countdown.</summary>
    public void OnSkipClick()
    {
        if (decided) return;
        decided = true;
        StopCountdown();
        GetContent<RevivePopupContent>()?.CanceledCallback?.Invoke();
        Close();
    }

    /// <summary>
    /// This card's video went away (closed or failed). A reward comes before the close, so when none came the
    /// card is usable again: REVIVE can be tried once more and "No thanks" still declines.
    /// </summary>
    void OnAdvertClosed(object? handler, AdType adType)
    {
        if (adType != AdType.RewardedVideo || !ReferenceEquals(handler, this) || decided) return;
        awaitingAdvert = false;
    }

    /// <summary>The revive video's reward; only the first outcome of a showing counts.</summary>
    internal void OnRewarded()
    {
        if (decided) return;
        decided = true;
        awaitingAdvert = false;
        StopCountdown();
        if (GameRoot.HasInstance) GameRoot.Instance.WasRewardVideoShown = true;
        sounds?.PlayOneShot(AudioClip.Load("whistle"));
        GetContent<RevivePopupContent>()?.ReviveCallback?.Invoke();
        Close();
    }

    void StopCountdown()
    {
        StopRoutine(countRoutine);
        countRoutine = null;
    }

    IEnumerator Countdown()
    {
        float t = 0f;
        int lastShown = -1;
        while (t < CountdownSeconds)
        {
            t += Time.UnscaledDeltaTime;
            progress.FillAmount = t / CountdownSeconds;
            int seconds = (int)MathF.Ceiling(CountdownSeconds - t);
            if (seconds != lastShown)
            {
                lastShown = seconds;
                secondsCounter.SetText("{0}", (long)Math.Max(seconds, 0));
                if (seconds > 0) sounds?.PlayOneShot(AudioClip.Load("click"));
            }
            yield return null;
        }
        Button.SetActive(false);
        yield return new WaitForSeconds(HideDelaySeconds);
        countRoutine = null;
        OnSkipClick();
    }
}
