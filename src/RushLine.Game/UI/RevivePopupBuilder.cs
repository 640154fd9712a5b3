/*
 * Creates the revive window's scene objects and wires them to the RevivePopup component that runs
 * them. Build adds that component to the window root first, because the later steps store the
 * ring, the seconds label and the button in its fields and pass its click methods to the buttons.
 * Nothing here counts down: the ring starts empty and the label starts at "5", and both are left
 * in the popup's fields.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static RushLine.UI.HudParts;
using static RushLine.UI.PopupParts;

namespace RushLine.UI;

/// <summary>Builds the revive card: a banner, a ring that fills over the countdown round the seconds left, REVIVE for a video, and "No thanks".</summary>
public static class RevivePopupBuilder
{
    public const string ReviveCaption = "REVIVE";
    public const string DeclineCaption = "No thanks";

    public static RevivePopup Build(Transform canvas, UISettings ui)
    {
        var root = Window("Revive Popup", canvas, 0.6f, out var sounds);
        var popup = root.SceneObject.AddComponent<RevivePopup>();
        popup.sounds = sounds;

        var panel = Rect("Revive Panel", root, new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(920f, 1160f));
        Card("Card", panel, new Vector2(0f, -40f), new Vector2(880f, 1020f));
        Banner("Revive Banner", panel, new Vector2(0f, 470f), "KNOCKED DOWN!", Orange);
        var question = Label("Question", panel, new Vector2(40f, 310f), new Vector2(640f, 100f), "KEEP RUNNING?", 76f, Color.White);
        Image("Stopwatch", question.Transform, new Vector2(-390f, 0f), new Vector2(100f), Sprite.FromFile("icons/stopwatch"), Color.White);

        var ring = Rect("Countdown", panel, new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(400f));
        // Track and fill have the same size and ring thickness, so the gold covers the dark track
        // exactly as FillAmount rises from 0 to 1.
        Image("Ring Track", ring, Vector2.Zero, new Vector2(400f), Sprite.Ring(0.24f), Ink.WithAlpha(0.8f));
        var fill = Image("Ring Fill", ring, Vector2.Zero, new Vector2(400f), Sprite.Ring(0.24f), Gold);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        popup.progress = fill;
        popup.secondsCounter = Label("Seconds", ring, new Vector2(0f, 6f), new Vector2(260f, 220f), "5", 200f, Color.White);

        var revive = ChunkyButton("Revive Button", panel, new Vector2(0f, -320f), new Vector2(620f, 200f), ReviveCaption, Green, "icons/video-camera",
            popup.OnReviveClick, sounds, ui);
        DrawTheEye(revive, ui);
        popup.Button = revive.SceneObject;
        // Hangs on the root, not the panel, so its position is measured from there. The panel's
        // lower edge is at 60 - 580 = -520, so -700 puts the text below the card.
        TextButton("No Thanks", root, new Vector2(0f, -700f), DeclineCaption, popup.OnSkipClick, sounds);

        popup._animation = PopAnimation(root, panel);
        return popup;
    }
}
