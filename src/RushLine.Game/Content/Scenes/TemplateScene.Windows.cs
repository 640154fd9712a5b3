/*
 * Builds the screen interface of the template scene: a gameplay, a menu and a result window on one
 * canvas, handed together to a window manager. Each builder gets a component and an empty panel
 * from Window, then fills the panel with labels, buttons and tints. References needed later are
 * kept in the window components, while the timer and wallet labels go back to Build, which passes
 * them to the round.
 */
using System.Numerics;
using Lumo.Animations;
using Lumo.WindowsManager;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.Content.Scenes;

public static partial class TemplateScene
{
    /// <summary>The labels the round writes to, made with the gameplay window.</summary>
    sealed record WindowLabels(Label Timer, Label Wallet);

    /// <summary>
    /// Shared by the label outlines and the backdrop tint, so a change here recolours both.
    /// </summary>
    static readonly Color Ink = Color.FromHex("#10243E");

    static WindowLabels BuildWindows()
    {
        var canvas = Canvas.Create("Windows");
        canvas.MarginColor = Color.Clear;
        var (gameplay, labels) = GameplayWindow(canvas);
        var menu = MenuWindow(canvas);
        var result = ResultWindow(canvas);
        // Comes last because it needs the three finished windows, with the identity and starting
        // state that Window has set.
        new SceneObject("Window manager").AddComponent<WindowManager>()._windows = [gameplay, menu, result];
        return labels;
    }

    static (Window_Gameplay, WindowLabels) GameplayWindow(Canvas canvas)
    {
        var (window, panel) = Window<Window_Gameplay>(canvas, "Gameplay window", Windows.Gameplay, WindowStates.enabled);
        window._levelText = Text(panel, "Level", new Vector2(0.5f, 1f), new Vector2(0, -150), "LEVEL 1", 100f, Fonts.Title);
        // Wallet and timer start blank because TemplateRound writes them, in ShowWallet and
        // ShowTimer. The y offsets run down from the top edge, so level, wallet and timer stack at
        // 150, 255 and 350.
        var wallet = Text(panel, "Wallet", new Vector2(0.5f, 1f), new Vector2(0, -255), "", 44f, Fonts.Body);
        var timer = Text(panel, "Timer", new Vector2(0.5f, 1f), new Vector2(0, -350), "", 72f, Fonts.Title);
        Text(panel, "Hint", new Vector2(0.5f, 0f), new Vector2(0, 330), "TAP EVERY GEM!", 64f, Fonts.Title);
        window._debugNext = ButtonWithCaption(panel, "Skip", new Vector2(1f, 0f), new Vector2(-40, 60), new Vector2(240, 110), "SKIP", Color.FromHex("#8D99AE"), 52f);
        return (window, new WindowLabels(timer, wallet));
    }

    static Window_Menu MenuWindow(Canvas canvas)
    {
        var (window, panel) = Window<Window_Menu>(canvas, "Menu window", Windows.Menu, WindowStates.disabled);
        Backdrop(panel, 0.35f);
        Text(panel, "Title", new Vector2(0.5f, 0.7f), Vector2.Zero, "GEM POOL", 170f, Fonts.Title);
        Text(panel, "Subtitle", new Vector2(0.5f, 0.62f), Vector2.Zero, "a game made from the template kit", 46f, Fonts.Body);
        var prompt = Text(panel, "Tap to play", new Vector2(0.5f, 0.3f), Vector2.Zero, "TAP TO PLAY", 96f, Fonts.Title);
        Pulse(prompt.SceneObject.AddComponent<TweenAppendSequence>());
        return window;
    }

    /// <summary>
    /// Win and lose content lie in two groups with their buttons at the same spot, so just one
    /// group should be active at a time. TemplateBotRule relies on it: it taps the win button if
    /// the win group is active and the lose button otherwise.
    /// </summary>
    static Window_Result ResultWindow(Canvas canvas)
    {
        var (window, panel) = Window<Window_Result>(canvas, "Result window", Windows.Result, WindowStates.disabled);
        Backdrop(panel, 0.3f);
        var win = Group(panel, "Win");
        Text(win, "Title", new Vector2(0.5f, 0.66f), Vector2.Zero, "LEVEL COMPLETE!", 120f, Fonts.Title).Color = Color.FromHex("#FFE066");
        window._winButton = ButtonWithCaption(win, "Next", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(560, 190), "NEXT LEVEL", Color.FromHex("#52B788"), 84f);
        var lose = Group(panel, "Lose");
        Text(lose, "Title", new Vector2(0.5f, 0.66f), Vector2.Zero, "TIME'S UP!", 130f, Fonts.Title).Color = Color.FromHex("#FF8C69");
        window._loseButton = ButtonWithCaption(lose, "Retry", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(560, 190), "TRY AGAIN", Color.FromHex("#F4A261"), 84f);
        window._winHolder = win;
        window._loseHolder = lose;
        window._scoreText = "PLACE";
        // Placed on the panel and not in a group, so switching between win and lose does not hide
        // it.
        window._scoreTextHolder = Text(panel, "Place", new Vector2(0.5f, 0.55f), Vector2.Zero, "PLACE 1", 110f, Fonts.Title);
        return window;
    }

    /// <summary>A window component on a full-screen object, holding a full-screen panel it shows and hides.</summary>
    static (T window, SceneObject panel) Window<T>(Canvas canvas, string name, Windows identity, WindowStates state) where T : IWindow, new()
    {
        var root = RectTransform.Create(name, canvas.RectTransform);
        root.Stretch();
        // The component sits on the root and not on the panel, so hiding the panel leaves the
        // window's own object active. TemplateBotRule finds the window first and then tests its
        // panel.
        var window = root.SceneObject.AddComponent<T>();
        window.window = identity;
        window.state = state;
        window._WindowHolder = Group(root.SceneObject, "Panel");
        return (window, window._WindowHolder);
    }

    /// <summary>
    /// As the group covers its whole parent, an anchor inside it means the same place as on the
    /// parent.
    /// </summary>
    static SceneObject Group(SceneObject parent, string name)
    {
        var rect = RectTransform.Create(name, parent.Transform);
        rect.Stretch();
        return rect.SceneObject;
    }

    static void Backdrop(SceneObject panel, float alpha)
    {
        var rect = RectTransform.Create("Backdrop", panel.Transform);
        rect.Stretch();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Ink.WithAlpha(alpha);
        // Keeps the full-screen tint from catching taps.
        image.RaycastTarget = false;
    }

    /// <summary>
    /// Box height and outline follow the font size: at size 100 the box is 1000 by 140 and the
    /// outline 6.25 wide.
    /// </summary>
    static Label Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, string text, float size, string font)
    {
        var rect = RectTransform.Create(name, parent.Transform);
        rect.Place(anchor, position, new Vector2(1000, size * 1.4f));
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.Font = font;
        label.FontSize = size;
        label.OutlineWidth = size / 16f;
        label.OutlineColor = Ink;
        return label;
    }

    /// <summary>
    /// Corners follow the height and the outline follows the font: a button 190 high with an 84
    /// font gets corners of 57 and an outline of about 4.7. The caption is a stretched child, so it
    /// takes the button's size.
    /// </summary>
    static Button ButtonWithCaption(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color colour, float fontSize)
    {
        var rect = RectTransform.Create(name, parent.Transform);
        rect.Place(anchor, position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.RoundedRectangle(size.Y * 0.3f);
        image.Color = colour;
        var button = rect.SceneObject.AddComponent<Button>();
        var text = RectTransform.Create("Caption", rect);
        text.Stretch();
        var label = text.SceneObject.AddComponent<Label>();
        label.Text = caption;
        label.Font = Fonts.Title;
        label.FontSize = fontSize;
        label.OutlineWidth = fontSize / 18f;
        label.OutlineColor = Ink;
        return button;
    }

    /// <summary>A gentle beat of the prompt, played whenever the menu shows it.</summary>
    static void Pulse(TweenAppendSequence pulse)
    {
        // One step with one animation: the scale swings between its start and 1.1 at 0.6 s a loop.
        // The count is finite, 10000 loops or about 100 minutes.
        pulse._animationsSequence.Add(new TweenAppendSequence.AnimationsSimultanious
        {
            animationsSimultanious =
            {
                new TweenAppendSequence.Animations
                {
                    animType = TweenAppendSequence.AnimTypes.scale, changeVector = new Vector3(1.1f), duration = 0.6f,
                    Ease = Ease.InOutSine, loopType = LoopType.Yoyo, loopsAmoungt = 10000,
                },
            },
        });
    }
}
