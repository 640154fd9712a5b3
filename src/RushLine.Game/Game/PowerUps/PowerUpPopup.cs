using System.Numerics;
using Module.MarketingSDK;
using Pooling;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Routines;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.UI;
using Sequence = RushLine.Engine.Tweening.Sequence;

namespace RushLine.Game.PowerUps;

/// <summary>
/// The power-up roulette before a run: a carousel of cards, three in view, the centre one described. A tap
/// on a card nudges the carousel; SPIN (a rewarded video) spins it three laps and wins the centre card,
/// which is always the first power-up offered; GET IT ALL (a second video) wins its two neighbours too;
/// "No thanks" leaves with what was won. The roulette reports how many were won exactly once.
/// </summary>
public sealed partial class PowerUpPopup : Popup
{
    public const float LoseItDelay = 2f;
    public const float LoseItFadeTime = 0.5f;
    const float HandSpinMaxSpeed = 1000f;
    const int RewardedLaps = 3;

    // Set in the scene.
    public PowerUpElement elementTemplate = null!;
    public RectTransform container = null!;
    public float speed;
    public float minSpeed;
    public float startPos;
    public float gap;
    public float scaleBorder;
    public Vector3 targetScale;
    /// <summary>How far from the centre slot a card may reach, either side: the inside of the roulette's card.</summary>
    public float visibleHalfWidth = float.PositiveInfinity;
    /// <summary>Half a card's width at full size.</summary>
    public float cardHalfWidth;
    public CanvasGroup spinButton = null!;
    public CanvasGroup getAllButton = null!;
    public Label description = null!;
    /// <summary>The call to spin; it goes once the spin has been won.</summary>
    public Label? hint;
    public CanvasGroup loseItButton = null!;
    public AnimationCurve GetAllBounceCurve = null!;
    public AnimationCurve IntertionCurve = null!;
    public AudioSource? sounds;

    [NonSerialized] ObjectPool<PowerUpElement>? pool;
    [NonSerialized] List<PowerUpElement> elements = [];
    [NonSerialized] bool canHandSpin = true;
    [NonSerialized] int playerOffset;
    [NonSerialized] Sequence getAllWaitSequence;
    [NonSerialized] int rewardTaken;
    [NonSerialized] Tween loseItTween;
    [NonSerialized] bool reported;

    public IReadOnlyList<PowerUpElement> Elements => elements;

    /// <summary>The carousel's phase in slots, as hand spins have moved it.</summary>
    public int PlayerOffset => playerOffset;

    /// <summary>False while the carousel moves.</summary>
    public bool CanHandSpin => canHandSpin;

    /// <summary>The power-ups won so far.</summary>
    public int RewardTaken => rewardTaken;

    /// <summary>True once the roulette has reported its result; nothing changes it after that.</summary>
    public bool IsReported => reported;

    /// <summary>Anchored X of the right visible slot.</summary>
    public float endPos => startPos + 2f * gap;

    /// <summary>Anchored X of the centre slot, where the won card stops.</summary>
    public float middlePos => startPos + gap;

    PowerUpPopupContent? content => GetContent<PowerUpPopupContent>();

    protected override void ShowBefore()
    {
        pool ??= new ObjectPool<PowerUpElement>(elementTemplate, 0, container);
        ClearCards();
        ResetControls();
        var offered = content?.PowerUps ?? [];
        for (int i = 0; i < offered.Count; i++)
        {
            var card = pool.Pop(true);
            card.Set(offered[i], offered[i].settings!, HandSpin);
            card.rt.AnchoredPosition = new Vector2(startPos + gap * i, 0f);
            elements.Add(card);
        }
        // A second lap of the same cards, so the carousel can turn without a gap.
        int firstLap = elements.Count;
        for (int i = 0; i < firstLap; i++)
        {
            var copy = EngineObject.Instantiate(elementTemplate, container);
            copy.SceneObject.SetActive(true);
            copy.Set(elements[i].powerUp, elements[i].settings, HandSpin);
            elements.Add(copy);
        }
        playerOffset = GameRandom.Range(-1, 3);
        int n = elements.Count;
        for (int k = 0; k < n; k++)
        {
            float x = startPos + gap * (playerOffset - n / 2 + 1 + k);
            elements[k].rt.AnchoredPosition = new Vector2(x, 0f);
            SetElementScale(x, elements[k]);
        }
        ShowDescription();
        ShowLoseItButton();
    }

    protected override bool CloseBefore() => true;

    /// <summary>The card nearest the centre slot; a tie goes to the earlier card.</summary>
    public PowerUpElement? GetMiddleElement()
    {
        PowerUpElement? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var card in elements)
        {
            float distance = MathF.Abs(card.rt.AnchoredPosition.X - middlePos);
            if (distance < bestDistance)
            {
                best = card;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Full size inside the three slots, shrinking to <see cref="targetScale"/> beyond either end.</summary>
    public void SetElementScale(float pos, PowerUpElement card)
    {
        float t = pos > middlePos
            ? InverseLerp(endPos - 0.5f * scaleBorder, endPos + scaleBorder, pos)
            : 1f - InverseLerp(startPos - scaleBorder, startPos + 0.5f * scaleBorder, pos);
        var scale = Vector3.Lerp(Vector3.One, targetScale, t);
        // Cards going round shrink away at the card's edge rather than run out over it.
        if (cardHalfWidth > 0f)
        {
            float room = Math.Clamp((visibleHalfWidth - MathF.Abs(pos - middlePos)) / cardHalfWidth, 0f, 1f);
            scale = new Vector3(MathF.Min(scale.X, room), MathF.Min(scale.Y, room), scale.Z);
        }
        if (card.rt.ChildCount > 0) card.rt.GetChild(0).LocalScale = scale;
    }

    /// <summary>Leaves with what was won so far; only while the button is there to be seen.</summary>
    public void LoseIt()
    {
        if (!loseItButton.Interactable) return;
        Finish();
    }

    /// <summary>A tap on a card: the carousel moves one slot, bringing that side's card towards the centre.</summary>
    public void HandSpin(PowerUpElement card)
    {
        if (!canHandSpin || reported) return;
        int s = card.rt.AnchoredPosition.X - middlePos >= 0f ? -1 : 1;
        playerOffset += s;
        Log.Info($"roulette: card tapped, the carousel turns {(s < 0 ? "left" : "right")}");
        sounds?.PlayOneShot(AudioClip.Load("click"));
        StartRoutine(DoSpin(HandSpinMaxSpeed, 0, s, null));
    }

    void ShowLoseItButton()
    {
        loseItTween.Kill();
        HideLoseIt();
        // Live only once it starts to show: an invisible button must not end the roulette.
        loseItTween = Tweens.Sequence()
            .InsertCallback(LoseItDelay, () => loseItButton.Interactable = loseItButton.BlocksRaycasts = true)
            .Insert(LoseItDelay, loseItButton.FadeTo(1f, LoseItFadeTime));
    }

    void StopShowingLoseIt()
    {
        if (loseItTween == default) return;
        loseItTween.Kill();
        HideLoseIt();
    }

    void HideLoseIt()
    {
        loseItButton.Alpha = 0f;
        loseItButton.Interactable = loseItButton.BlocksRaycasts = false;
    }

    void ShowDescription()
    {
        description.SceneObject.SetActive(true);
        description.Text = GetMiddleElement()?.settings.Description ?? "";
    }

    /// <summary>Reports the result and closes; any later path that ends the roulette does nothing.</summary>
    void Finish()
    {
        if (reported) return;
        reported = true;
        StopWaitingForAdvert();
        getAllWaitSequence.Kill();
        Close();
        content?.RewardsTaken?.Invoke(rewardTaken);
    }

    void ResetControls()
    {
        reported = false;
        rewardTaken = 0;
        canHandSpin = true;
        StopWaitingForAdvert();
        getAllWaitSequence.Kill();
        getAllWaitSequence = default;
        foreach (var group in new[] { spinButton, getAllButton })
        {
            group.Alpha = 1f;
            group.Interactable = group.BlocksRaycasts = true;
        }
        // The spin button comes with the show animation, get-it-all after the first win.
        spinButton.SceneObject.SetActive(false);
        getAllButton.SceneObject.SetActive(false);
        description.SceneObject.SetActive(true);
        hint?.SceneObject.SetActive(true);
    }

    /// <summary>The cards of an earlier showing: the first lap goes back to the pool, the second lap's copies go.</summary>
    void ClearCards()
    {
        StopAllRoutines();
        for (int i = 0; i < elements.Count; i++)
        {
            var card = elements[i];
            if (!card.IsAlive()) continue;
            card.rt.GetChild(0).LocalRotation = Quaternion.Identity;
            if (i < elements.Count / 2) pool!.Push(card, false);
            else Destroy(card.SceneObject);
        }
        elements = [];
    }

    static float InverseLerp(float a, float b, float value) => a == b ? 0f : Math.Clamp((value - a) / (b - a), 0f, 1f);
}
