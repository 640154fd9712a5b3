/*
 * Creates the reward window's scene objects and fills in the fields that RewardPopup reads when it
 * is shown and closed. The title and the "+0" amount are only placeholders, since ShowBefore
 * writes the real texts from the popup's content. CLAIM does nothing but close: the coins are
 * already paid at showing.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static RushLine.UI.HudParts;
using static RushLine.UI.PopupParts;

namespace RushLine.UI;

/// <summary>Builds the reward popup: an outlined title, the coin, the amount and a CLAIM button that closes it.</summary>
public static class RewardPopupBuilder
{
    public const string ClaimCaption = "CLAIM";

    public static RewardPopup Build(Transform canvas, UISettings ui)
    {
        var root = Window("Reward Popup", canvas, 0.6f, out var sounds);
        var popup = root.SceneObject.AddComponent<RewardPopup>();
        popup.sounds = sounds;
        // The curve passes 1 on its way up, peaks at 1.15 at 0.6 of the time (0.21 s) and settles
        // at 1. With the 0.15 s stagger the elements start at 0, 0.15 and 0.3 s, and the amount is
        // full size at 0.65 s.
        popup.settings = new RewardPopupSettings
        {
            scaleTime = 0.35f,
            scaleCurve = new AnimationCurve(new Keyframe(0, 0, 0, 4), new Keyframe(0.6f, 1.15f), new Keyframe(1, 1)),
            delayBetweenElements = 0.15f,
        };

        var panel = Rect("Reward Panel", root, new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(920f, 1000f));
        Card("Card", panel, Vector2.Zero, new Vector2(860f, 900f));
        Image("Glow", panel, new Vector2(0f, 40f), new Vector2(620f), Sprite.Glow, Gold.WithAlpha(0.6f));

        var outline = Label("Title Outline", panel, new Vector2(0f, 330f), new Vector2(820f, 160f), "", 110f, Ink);
        outline.OutlineWidth = 18f;
        // A child of the outline label, because ShowAfter scales only the outline's transform and
        // the face has to grow with it.
        var face = Label("Title", outline.Transform, Vector2.Zero, new Vector2(820f, 160f), "", 110f, Gold);
        popup.outlineLabel = outline;
        popup.foregroundLabel = face;
        popup.coinsIcon = Image("Coin", panel, new Vector2(0f, 60f), new Vector2(260f), Sprite.FromFile("icons/coin"), Color.White).RectTransform;
        popup.rewardLabel = Label("Amount", panel, new Vector2(0f, -160f), new Vector2(700f, 160f), "+0", 140f, Color.White);

        var claim = ChunkyButton("Claim Button", panel, new Vector2(0f, -380f), new Vector2(560f, 190f), ClaimCaption, Green, null, popup.Close, sounds, ui);
        DrawTheEye(claim, ui);

        popup._animation = PopAnimation(root, panel);
        return popup;
    }
}
