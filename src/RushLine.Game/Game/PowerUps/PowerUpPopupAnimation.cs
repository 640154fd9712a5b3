using RushLine.Engine.Core;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;
using RushLine.UI;

namespace RushLine.Game.PowerUps;

/// <summary>The roulette's show: the backdrop fades in, then the spin button pops up. Its hide is immediate.</summary>
public sealed class PowerUpPopupAnimation : PopupAnimation
{
    public SceneObject spinButton = null!;
    public Image background = null!;

    [NonSerialized] float? authoredAlpha;
    [NonSerialized] Sequence showing;

    public override void PlayAnimation(bool isReverse)
    {
        base.PlayAnimation(isReverse);
        showing.Kill();
        if (isReverse)
        {
            StopAnimation();
            return;
        }
        // The backdrop's own alpha, kept from the first showing, so a show over a fading one ends the same.
        float alpha = authoredAlpha ??= background.Color.A;
        background.Color = background.Color.WithAlpha(0f);
        showing = Tweens.Sequence();
        showing.Insert(0f, background.FadeTo(alpha, 0.3f));
        showing.InsertCallback(0.3f, () => spinButton.SetActive(true));
        showing.OnComplete(EndAnimation);
    }
}
