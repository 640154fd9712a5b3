using System.Collections;
using System.Numerics;
using Module.MarketingSDK;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Game.Flow;

namespace RushLine.Game.PowerUps;

// The spins of the carousel, the two rewarded buttons and the won cards' animations.
public sealed partial class PowerUpPopup
{
    /// <summary>The spin button; bound in the scene. It waits for a hand spin to end, then asks for the video.</summary>
    public void Spin() => SpinForAdvert().Forget();

    async GameTask SpinForAdvert()
    {
        if (reported || awaitingAdvert is not null) return;
        spinButton.Interactable = false;
        StopShowingLoseIt();
        await GameTask.WaitUntil(() => canHandSpin);
        if (reported) return;
        AskForAdvert("spin_1st", OnSpinRewarded, OnSpinNotRewarded);
    }

    void OnSpinRewarded()
    {
        if (GameRoot.HasInstance) GameRoot.Instance.WasRewardVideoShown = true;
        rewardTaken += 1;
        spinButton.FadeTo(0f, 0.5f).SetDelay(0.4f);
        hint?.SceneObject.SetActive(false);
        // Closed meanwhile: the count already reported stays as it is.
        if (!SceneObject.ActiveSelf || !SceneObject.ActiveInHierarchy || reported) return;
        SpinWhenAdvertCloses(-playerOffset).Forget();
        playerOffset = 0;
    }

    /// <summary>The reward comes while the video is still on screen; the spin waits to be seen.</summary>
    async GameTask SpinWhenAdvertCloses(int spinCount)
    {
        if (AdsManager.IsFullScreenAdShowing) await GameTask.WaitWhile(() => AdsManager.IsFullScreenAdShowing);
        if (reported || !SceneObject.ActiveInHierarchy) return;
        sounds?.PlayOneShot(AudioClip.Load("whoosh"));
        StartRoutine(DoSpin(speed, RewardedLaps, spinCount, FirstSpinEnded));
    }

    /// <summary>No video, or none watched to its end: the button is there to try again, and the way out shows.</summary>
    void OnSpinNotRewarded()
    {
        spinButton.Interactable = true;
        ShowLoseItButton();
    }

    void FirstSpinEnded() => AnimateReward(0, () => OfferGetItAll().Forget());

    async GameTask OfferGetItAll()
    {
        if (reported) return;
        if (!AdsManager.IsAdAvailable(AdType.RewardedVideo))
        {
            Finish();
            return;
        }
        await GameTask.Delay(300);
        if (reported) return;
        getAllWaitSequence = Tweens.Sequence();
        foreach (var card in Neighbours())
        {
            var visual = card.rt.GetChild(0);
            var scale = visual.LocalScale;
            visual.LocalScale = Vector3.Zero;
            getAllWaitSequence.Insert(0f, visual.ScaleTo(scale, 2.5f).SetEase(GetAllBounceCurve));
            getAllWaitSequence.Insert(1f, visual.LocalRotateTo(new Vector3(0f, 0f, 5f), 0.25f).SetLoops(2, LoopType.Yoyo));
            getAllWaitSequence.Insert(1.5f, visual.LocalRotateTo(new Vector3(0f, 0f, -5f), 0.25f).SetLoops(2, LoopType.Yoyo));
        }
        getAllWaitSequence.SetLoops(-1, LoopType.Restart);
        spinButton.SceneObject.SetActive(false);
        ShowLoseItButton();
        getAllButton.SceneObject.SetActive(true);
    }

    /// <summary>The get-it-all button; bound in the scene.</summary>
    public void GetItAll()
    {
        if (reported || awaitingAdvert is not null) return;
        if (getAllWaitSequence is { IsActive: true }) getAllWaitSequence.Kill(complete: true);
        StopShowingLoseIt();
        getAllButton.Interactable = false;
        AskForAdvert("spin_2nd", OnGetAllRewarded, OnGetAllNotRewarded);
    }

    void OnGetAllRewarded()
    {
        if (GameRoot.HasInstance) GameRoot.Instance.WasRewardVideoShown = true;
        rewardTaken += 2;
        getAllButton.FadeTo(0f, 0.5f).SetDelay(0.4f);
        foreach (var card in Neighbours()) card.rt.GetChild(0).LocalRotation = Quaternion.Identity;
        AnimateReward(1, null);
        AnimateReward(2, null);
        Finish();
    }

    void OnGetAllNotRewarded()
    {
        getAllButton.Interactable = true;
        ShowLoseItButton();
    }

    /// <summary>The won card's sparkles and pulse: 0 the centre card, 1 and 2 its neighbours.</summary>
    void AnimateReward(int rewardId, Action? onComplete)
    {
        int index = rewardId switch { 0 => 3, 1 => 2, 2 => 4, _ => 0 };
        if (index >= elements.Count)
        {
            Log.Error($"{nameof(PowerUpPopup)}: no card {index} to show reward {rewardId} on (the roulette holds {elements.Count})");
            onComplete?.Invoke();
            return;
        }
        var card = elements[index];
        card.ShowHighlight();
        card.rt.SetAsLastSibling();
        sounds?.PlayOneShot(AudioClip.Load("coin"));
        var visual = card.rt.GetChild(0);
        visual.ScaleTo(visual.LocalScale * 1.25f, 0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(onComplete);
    }

    /// <summary>The centre card's neighbours after the rewarded spin: the left and the right slot.</summary>
    IEnumerable<PowerUpElement> Neighbours()
    {
        if (elements.Count > 2) yield return elements[2];
        if (elements.Count > 4) yield return elements[4];
    }

    /// <summary>
    /// Moves the carousel <paramref name="laps"/> whole turns and <paramref name="spinCount"/> slots (negative
    /// to the left), slowing by the curve; cards that leave one end come round to the other.
    /// </summary>
    IEnumerator DoSpin(float maxSpeed, int laps, int spinCount, Action? onComplete)
    {
        canHandSpin = false;
        description.SceneObject.SetActive(false);
        int direction = spinCount < 0 ? -1 : 1;
        float spinSpeed = Math.Clamp(speed, 0f, maxSpeed);
        float remaining = gap * elements.Count * laps + gap * Math.Abs(spinCount);
        float total = remaining;
        float leastStep = LeastStep();
        PowerUpElement? tail = null;
        var teleports = new Queue<PowerUpElement>();
        var order = new List<PowerUpElement>(elements.Count);
        while (remaining > 0f)
        {
            float step = spinSpeed * Time.DeltaTime * IntertionCurve.Evaluate(1f - remaining / total);
            // Never below the least step, and never past the end: the spin stops on a slot.
            step = MathF.Min(MathF.Max(step, leastStep), remaining);
            remaining -= step;
            order.Clear();
            order.AddRange(elements);
            order.Sort((a, b) => direction * b.rt.AnchoredPosition.X.CompareTo(a.rt.AnchoredPosition.X));
            foreach (var card in order)
            {
                float x = card.rt.AnchoredPosition.X + step * direction;
                card.rt.AnchoredPosition = new Vector2(x, 0f);
                SetElementScale(x, card);
                if ((direction > 0 && x >= endPos + gap) || (direction < 0 && x <= startPos - gap)) teleports.Enqueue(card);
            }
            while (teleports.Count > 0)
            {
                // The card at the far end from the leader: the last in the order of the move.
                tail ??= order[^1];
                var card = teleports.Dequeue();
                card.rt.AnchoredPosition = new Vector2(tail.rt.AnchoredPosition.X - gap * direction, 0f);
                tail = card;
            }
            yield return null;
        }
        SnapToSlots();
        ShowDescription();
        canHandSpin = true;
        onComplete?.Invoke();
    }

    /// <summary>The steps add up in floating point; the cards end exactly on their slots.</summary>
    void SnapToSlots()
    {
        foreach (var card in elements)
        {
            float x = startPos + gap * MathF.Round((card.rt.AnchoredPosition.X - startPos) / gap);
            card.rt.AnchoredPosition = new Vector2(x, 0f);
            SetElementScale(x, card);
        }
    }

    float LeastStep()
    {
        if (minSpeed > 0f) return minSpeed;
        Log.Error($"{nameof(PowerUpPopup)}: the least step of a spin is {minSpeed}, which would never end a slow spin; one unit is used");
        return 1f;
    }
}
