/*
 * Assembles the pause and settings windows from shared interface parts and wires their buttons to
 * the window components. AddToLevel and AddToMenu are the entry points: each makes its own canvas
 * and adds one KeyboardFocus, and both get their settings window from BuildSettings. The pause
 * window and its controller refer to each other, so the controller is created first. Positions and
 * sizes are fixed numbers that depend on one another, so moving one part usually means checking
 * its neighbours.
 */
using System.Numerics;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.UI;
using static RushLine.UI.HudParts;
using static RushLine.UI.PopupParts;

namespace RushLine.Game.Desktop;

/// <summary>
/// Builds the desktop windows on a canvas of their own above everything else: the settings (in the menu and in
/// a level) and, in a level, the pause window with its controller; and the keyboard's way through windows.
/// </summary>
public static class DesktopWindowsBuilder
{
    /// <summary>Above the game's own canvases and windows.</summary>
    public const int SortOrder = 100;

    public const string PausedTitle = "PAUSED";
    public const string ResumeCaption = "RESUME", RestartCaption = "RESTART LEVEL", SettingsCaption = "SETTINGS", QuitCaption = "QUIT";
    public const string ResetCaption = "RESET PROGRESS";
    public const string PlayOnHint = "Click or press a key to play on";

    /// <summary>The pause window and its controller, with the settings over it, for a level's scene.</summary>
    public static PauseController AddToLevel(UISettings ui)
    {
        var canvas = Canvas.Create("Desktop Windows", SortOrder);
        // This canvas lies above the game's, so its margins are made transparent rather than
        // painted over what is below.
        canvas.MarginColor = Color.Clear;
        // Must exist before BuildPause, which stores it in the window and captures it in the click
        // handler beside the card.
        var controller = new SceneObject("Pause").AddComponent<PauseController>();
        controller.Window = BuildPause(canvas.Transform, ui, controller);
        controller.Settings = BuildSettings(canvas.Transform, ui);
        controller.SceneObject.AddComponent<KeyboardFocus>();
        return controller;
    }

    /// <summary>A SETTINGS button in the menu's top-left corner (clear of the coin counter) and the window it opens.</summary>
    public static SettingsWindow AddToMenu(UISettings ui, Action progressReset)
    {
        var canvas = Canvas.Create("Desktop Windows", SortOrder);
        canvas.MarginColor = Color.Clear;
        var corner = Rect("Settings Corner", canvas.Transform, new Vector2(0f, 1f), new Vector2(20f, -100f), new Vector2(240f, 120f));
        var sounds = corner.SceneObject.AddComponent<AudioSource>();
        // The source is there for the button below and must stay silent when the scene starts.
        sounds.PlayOnAwake = false;
        var settings = BuildSettings(canvas.Transform, ui);
        // BuildSettings leaves this callback unset; the menu supplies its own.
        settings.ProgressReset = progressReset;
        corner.SceneObject.AddComponent<KeyboardFocus>();
        // Opens the window built above, so the settings have to be built before this button.
        ChunkyButton("Settings Button", corner, Vector2.Zero, new Vector2(220f, 100f), "SETTINGS", Blue, null, settings.Open, sounds, ui);
        return settings;
    }

    /// <summary>
    /// Builds the pause window on the given canvas. Clicks beside the card go straight to the
    /// controller, while the four buttons call methods of the window component.
    /// </summary>
    public static PauseWindow BuildPause(Transform canvas, UISettings ui, PauseController controller)
    {
        // The lines below rely on Window having already made a child at index 0 that covers the
        // area beside the card; putting another child before it would move the resume click
        // elsewhere.
        var root = Window("Pause Window", canvas, 0.62f, out var sounds);
        var window = root.SceneObject.AddComponent<PauseWindow>();
        window.Controller = controller;
        // A click beside the card plays on.
        var beside = root.GetChild(0).SceneObject.AddComponent<Button>();
        beside.PressLook = PressLook.None;
        beside.OnPointerDown.AddListener(_ => controller.Resume());

        var panel = Rect("Pause Panel", root, new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(900f, 1240f));
        // The card's -40 cancels the panel's +40, which keeps the card level with the root's
        // centre while the banner sits at its top edge.
        Card("Card", panel, new Vector2(0f, -40f), new Vector2(840f, 1060f));
        Banner("Pause Banner", panel, new Vector2(0f, 500f), PausedTitle, Blue);
        var size = new Vector2(640f, 170f);
        // The four buttons step down by 210 (260, 50, -160, -370); at a height of 170 that leaves
        // gaps of 40.
        ChunkyButton("Resume Button", panel, new Vector2(0f, 260f), size, ResumeCaption, Green, null, window.OnResumeClick, sounds, ui);
        ChunkyButton("Restart Button", panel, new Vector2(0f, 50f), size, RestartCaption, Orange, null, window.OnRestartClick, sounds, ui);
        ChunkyButton("Settings Button", panel, new Vector2(0f, -160f), size, SettingsCaption, Blue, null, window.OnSettingsClick, sounds, ui);
        ChunkyButton("Quit Button", panel, new Vector2(0f, -370f), size, QuitCaption, Red, null, window.OnQuitClick, sounds, ui);
        // Placed on the root rather than the panel, below the card: the card ends near -530 and
        // the hint starts near -675.
        var hint = Label("Hint", root, new Vector2(0f, -720f), new Vector2(960f, 90f), PlayOnHint, 58f, Color.White);
        hint.Font = Fonts.Body;
        return window;
    }

    /// <summary>
    /// Builds the settings window for both the menu and a level, and hands the component the
    /// labels, fill image and confirmation it works with.
    /// </summary>
    public static SettingsWindow BuildSettings(Transform canvas, UISettings ui)
    {
        var root = Window("Settings Window", canvas, 0.7f, out var sounds);
        // Added before the buttons, because their click handlers are methods bound to this
        // instance.
        var window = root.SceneObject.AddComponent<SettingsWindow>();
        var panel = Rect("Settings Panel", root, new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(940f, 1400f));
        Card("Card", panel, new Vector2(0f, -40f), new Vector2(880f, 1240f));
        Banner("Settings Banner", panel, new Vector2(0f, 590f), "SETTINGS", Blue);

        RowTitle("Volume Title", panel, 380f, "VOLUME");
        // The first text agrees with DesktopSettings.DefaultVolume, 0.8.
        window.VolumeValue = Label("Volume Value", panel, new Vector2(260f, 380f), new Vector2(240f, 100f), "80%", 70f, PopupParts.Gold);
        ChunkyButton("Volume Down", panel, new Vector2(-320f, 250f), new Vector2(150f, 130f), "-", Orange, null, window.OnVolumeDown, sounds, ui);
        ChunkyButton("Volume Up", panel, new Vector2(320f, 250f), new Vector2(150f, 130f), "+", Green, null, window.OnVolumeUp, sounds, ui);
        // The track is 400 wide between buttons whose inner edges are at -245 and 245, leaving 45
        // on each side. Its corner radius is half its height, which rounds the ends fully.
        Image("Volume Track", panel, new Vector2(0f, 258f), new Vector2(400f, 60f), Sprite.RoundedRectangle(30f), Ink.WithAlpha(0.85f));
        // Smaller than the track by 20 and 18, so a rim of about 10 shows around it; drawn after
        // the track to lie on top.
        window.VolumeFill = Image("Volume Fill", panel, new Vector2(0f, 258f), new Vector2(380f, 42f), Sprite.RoundedRectangle(21f), PopupParts.Gold);
        // Horizontal filling lets the bar show a part of its width without being resized.
        window.VolumeFill.FillMethod = FillMethod.Horizontal;

        RowTitle("Effects Title", panel, 60f, "SOUND EFFECTS");
        // The toggle's own caption doubles as the value display, so the label inside the button is
        // what the window receives.
        window.EffectsValue = Caption(ChunkyButton("Effects Toggle", panel, new Vector2(280f, 60f), new Vector2(240f, 130f), "ON", Green, null, window.OnEffectsClick, sounds, ui));
        RowTitle("Full Screen Title", panel, -130f, "FULL SCREEN");
        window.FullScreenValue = Caption(ChunkyButton("Full Screen Toggle", panel, new Vector2(280f, -130f), new Vector2(240f, 130f), "OFF", Green, null, window.OnFullScreenClick, sounds, ui));

        ChunkyButton("Reset Button", panel, new Vector2(0f, -340f), new Vector2(640f, 150f), ResetCaption, Red, null, window.OnResetClick, sounds, ui);
        ChunkyButton("Back Button", panel, new Vector2(0f, -530f), new Vector2(480f, 150f), "BACK", Blue, null, window.OnBackClick, sounds, ui);

        // Built last so that it covers the panel and its buttons.
        window.Confirmation = BuildConfirmation(root, window, sounds, ui);
        return window;
    }

    /// <summary>
    /// Builds the question asked before a reset and returns its root object, which the settings
    /// window keeps as Confirmation. It shares that window's sound source and handlers.
    /// </summary>
    static SceneObject BuildConfirmation(RectTransform root, SettingsWindow window, AudioSource sounds, UISettings ui)
    {
        var cover = Stretched("Reset Confirmation", root);
        var dim = cover.SceneObject.AddComponent<Image>();
        dim.Color = Ink.WithAlpha(0.6f);
        // Lets the dim layer catch the pointer, so clicks do not reach the settings buttons
        // underneath.
        dim.RaycastTarget = true;
        Card("Card", cover, new Vector2(0f, 0f), new Vector2(820f, 620f));
        Label("Question", cover, new Vector2(0f, 200f), new Vector2(740f, 110f), "RESET ALL PROGRESS?", 72f, Color.White);
        var detail = Label("Detail", cover, new Vector2(0f, 70f), new Vector2(740f, 90f), "Coins, level, league and skins start afresh.", 46f, Color.White);
        detail.Font = Fonts.Body;
        // Centres at -190 and 190 with a width of 320 leave a gap of 60 between the two buttons.
        ChunkyButton("Confirm Reset", cover, new Vector2(-190f, -150f), new Vector2(320f, 150f), "RESET", Red, null, window.OnResetConfirmed, sounds, ui);
        ChunkyButton("Cancel Reset", cover, new Vector2(190f, -150f), new Vector2(320f, 150f), "CANCEL", Blue, null, window.OnResetCancelled, sounds, ui);
        // Hidden until the question is asked; the buttons are already wired by then.
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }

    /// <summary>
    /// Left alignment in a box of fixed width makes the row titles start at the same x whatever
    /// their length. The box spans -390 to 90, clear of the toggles, which begin at 160.
    /// </summary>
    static void RowTitle(string name, Transform panel, float y, string text)
    {
        var label = Label(name, panel, new Vector2(-150f, y), new Vector2(480f, 100f), text, 66f, Color.White);
        label.Alignment = TextAlignment.MiddleLeft;
    }

    /// <summary>
    /// Depends on ChunkyButton naming its children Visual and Caption; renaming either makes
    /// building the settings window fail with a null reference.
    /// </summary>
    static Label Caption(Button button) => button.Transform.Find("Visual")!.Find("Caption")!.SceneObject.GetComponent<Label>()!;
}
