using System.Globalization;
using System.Numerics;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Storage;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.Meta;

namespace RushLine.UI;

/// <summary>
/// Announces a coin reward. The coins are paid (and saved) once per showing, the moment it is shown, so a
/// game that quits on the open popup keeps them; closing it flies the amount into the coin counter.
/// </summary>
public sealed class RewardPopup : Popup
{
    public Label outlineLabel = null!;
    public Label foregroundLabel = null!;
    public RectTransform coinsIcon = null!;
    public Label rewardLabel = null!;
    public RewardPopupSettings settings = new();

    /// <summary>Plays the coin sound.</summary>
    public AudioSource? sounds;

    [NonSerialized] Sequence showSequence;
    [NonSerialized] bool paid;

    /// <summary>Set when the popup is closed; the league window waits for it.</summary>
    public bool IsClosed { get; private set; }

    protected override void ShowBefore()
    {
        var content = GetContent<RewardPopupContent>() ?? new RewardPopupContent();
        outlineLabel.Text = content.Label;
        foregroundLabel.Text = content.Label;
        rewardLabel.Text = "+" + content.Reward.ToString(CultureInfo.InvariantCulture);
        // A show on a popup that is up (not closing) is the same showing: it is not paid again.
        bool newShowing = !IsShown;
        IsClosed = false;
        if (newShowing) paid = false;
        if (paid) return;
        paid = true;
        PlayerData.Instance.Coins += content.Reward;
        Prefs.Save();
    }

    protected override void ShowAfter()
    {
        var s = settings;
        var title = outlineLabel.Transform;
        var icon = coinsIcon;
        var amount = rewardLabel.Transform;
        title.LocalScale = Vector3.Zero;
        icon.LocalScale = Vector3.Zero;
        amount.LocalScale = Vector3.Zero;
        showSequence.Kill();
        showSequence = Tweens.Sequence();
        showSequence.Insert(0f, title.ScaleTo(1f, s.scaleTime).SetEase(s.scaleCurve));
        showSequence.Insert(s.delayBetweenElements, icon.ScaleTo(1f, s.scaleTime).SetEase(s.scaleCurve));
        showSequence.Insert(2f * s.delayBetweenElements, amount.ScaleTo(1f, s.scaleTime).SetEase(s.scaleCurve));
        showSequence.SetTarget(this);
    }

    protected override bool CloseBefore()
    {
        int reward = GetContent<RewardPopupContent>()?.Reward ?? 0;
        if (ScoreCounter.HasInstance) ScoreCounter.Instance.AddScore(reward, CanvasPoint(coinsIcon), isAnchoredPosition: true);
        sounds?.PlayOneShot(AudioClip.Load("coin"));
        IsClosed = true;
        return true;
    }

    /// <summary>Where an element sits on the canvas: the anchored position a flying label starts from.</summary>
    internal static Vector3 CanvasPoint(Transform element) => new(element.Position.X, element.Position.Y, 0f);
}
