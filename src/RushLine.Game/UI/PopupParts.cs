using System.Numerics;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static RushLine.UI.HudParts;

namespace RushLine.UI;

/// <summary>
/// The pieces the game's windows are made of: the dimmed blocker that takes every press under a window, a
/// card, a ribbon banner, and the chunky buttons with their press and pulse animations and click sound.
/// </summary>
static class PopupParts
{
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Green = Color.FromHex("#3FCF5A");
    public static readonly Color Orange = Color.FromHex("#FF8A3D");
    public static readonly Color Blue = Color.FromHex("#3D8BFF");
    public static readonly Color Red = Color.FromHex("#E8414B");
    /// <summary>A toggle that is off.</summary>
    public static readonly Color Slate = Color.FromHex("#7D8799");
    public static readonly Color CardColor = Color.FromHex("#253152");

    /// <summary>A closed full-screen window root with a dimmed blocker under everything it holds, and a sound source.</summary>
    public static RectTransform Window(string name, Transform canvas, float dim, out AudioSource sounds)
    {
        var root = Stretched(name, canvas);
        // Closed until shown; the components added under it wake when it first opens, fully wired.
        root.SceneObject.SetActive(false);
        var blocker = Stretched("Blocker", root).SceneObject.AddComponent<Image>();
        blocker.Color = Ink.WithAlpha(dim);
        // The blocker takes every press that misses the window's own buttons, so nothing behind can be tapped.
        blocker.RaycastTarget = true;
        // Over the strips beside the canvas too, or a window shows in an undimmed frame.
        blocker.SceneObject.AddComponent<WindowCover>();
        sounds = root.SceneObject.AddComponent<AudioSource>();
        sounds.PlayOnAwake = false;
        return root;
    }

    public static Image Card(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var edge = Image(name, parent, position, size + new Vector2(16f), Sprite.RoundedRectangle(70f), Color.FromHex("#3C4D7A"));
        Image("Face", edge.Transform, Vector2.Zero, size, Sprite.RoundedRectangle(62f), CardColor.WithAlpha(0.97f));
        return edge;
    }

    /// <summary>A ribbon with a big outlined title across it.</summary>
    public static RectTransform Banner(string name, Transform parent, Vector2 position, string text, Color color)
    {
        var ribbon = Rect(name, parent, new Vector2(0.5f), position, new Vector2(960f, 200f));
        Image("Ribbon Shadow", ribbon, new Vector2(0f, -14f), new Vector2(960f, 190f), Sprite.RoundedRectangle(40f), Ink.WithAlpha(0.55f));
        Image("Ribbon", ribbon, Vector2.Zero, new Vector2(960f, 190f), Sprite.RoundedRectangle(40f), color);
        Image("Ribbon Shine", ribbon, new Vector2(0f, 58f), new Vector2(900f, 40f), Sprite.RoundedRectangle(20f), Color.White.WithAlpha(0.22f));
        Label("Title", ribbon, new Vector2(0f, 4f), new Vector2(900f, 170f), text, 130f, Color.White);
        return ribbon;
    }

    /// <summary>
    /// A chunky button: a coloured face on a dark base with its caption (and an icon when given). It presses
    /// with <see cref="ButtonAnimation"/> and clicks audibly; <paramref name="onClick"/> runs on a click.
    /// </summary>
    public static Button ChunkyButton(string name, Transform parent, Vector2 position, Vector2 size, string caption, Color color,
        string? icon, Action onClick, AudioSource sounds, UISettings ui)
    {
        var rect = Rect(name, parent, new Vector2(0.5f), position, size);
        // An invisible graphic over the whole button takes the press; the look sits apart under it, so the
        // press and pulse animations scale what is seen and never the area that is pressed.
        rect.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var visual = Stretched("Visual", rect);
        var look = visual.SceneObject.AddComponent<Image>();
        look.Color = Color.Clear;
        look.RaycastTarget = false;
        Image("Base", visual, new Vector2(0f, -16f), size, Sprite.RoundedRectangle(size.Y * 0.32f), Darker(color));
        Image("Face", visual, Vector2.Zero, size, Sprite.RoundedRectangle(size.Y * 0.32f), color);
        Image("Shine", visual, new Vector2(0f, size.Y * 0.28f), new Vector2(size.X - 50f, size.Y * 0.2f), Sprite.RoundedRectangle(size.Y * 0.1f), Color.White.WithAlpha(0.25f));
        float textShift = 0f;
        if (icon is not null)
        {
            float side = size.Y * 0.62f;
            Image("Icon", visual, new Vector2(-size.X * 0.5f + side * 0.5f + 34f, 4f), new Vector2(side), Sprite.FromFile(icon), Color.White);
            textShift = side * 0.5f;
        }
        Label("Caption", visual, new Vector2(textShift, 6f), new Vector2(size.X - 60f - textShift * 2f, size.Y * 0.75f), caption, size.Y * 0.48f, Color.White);

        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = look;
        button.PressLook = PressLook.None;
        var press = rect.SceneObject.AddComponent<ButtonAnimation>();
        press.AnimationCurve = ui.PopupSettings.ButtonPress;
        button.OnPointerDown.AddListener(_ => sounds.PlayOneShot(AudioClip.Load("click")));
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Makes a button pop in each time it appears and pulse after, stopped by its own press.</summary>
    public static ClickbaitButton DrawTheEye(Button button, UISettings ui)
    {
        var pulse = button.SceneObject.AddComponent<ClickbaitButton>();
        pulse.ShowCurve = ui.PopupSettings.ButtonShow;
        pulse.IdleCurve = ui.PopupSettings.ButtonIdle;
        var press = button.SceneObject.GetComponent<ButtonAnimation>()!;
        press.competitors = [pulse];
        return pulse;
    }

    /// <summary>A caption that is a button by itself ("No thanks").</summary>
    public static Button TextButton(string name, Transform parent, Vector2 position, string caption, Action onClick, AudioSource sounds)
    {
        var label = Label(name, parent, position, new Vector2(520f, 120f), caption, 72f, Color.White);
        label.Font = Fonts.Body;
        label.RaycastTarget = true;
        var button = label.SceneObject.AddComponent<Button>();
        button.OnPointerDown.AddListener(_ => sounds.PlayOneShot(AudioClip.Load("click")));
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The show and hide of a popup: its panel pops and the window fades, and the hide ends when that motion has.</summary>
    public static PopupAnimation PopAnimation(RectTransform window, RectTransform panel)
    {
        var group = window.SceneObject.AddComponent<CanvasGroup>();
        var animation = window.SceneObject.AddComponent<PopupAnimation>();
        var motion = panel.SceneObject.AddComponent<PanelPopAnimation>();
        motion.Group = group;
        motion.Panel = panel;
        animation.SubAnimations.Add(motion);
        motion.Finished.AddListener(animation.EndAnimation);
        return animation;
    }

    static Color Darker(Color c) => new(c.R * 0.62f, c.G * 0.62f, c.B * 0.62f, c.A);

    /// <summary>Paints a <see cref="ChunkyButton"/> anew, given its "Visual" child: a toggle is green when on and grey when off.</summary>
    public static void Recolour(Transform visual, Color color)
    {
        if (visual.Find("Face")?.SceneObject.GetComponent<Image>() is { } face) face.Color = color;
        if (visual.Find("Base")?.SceneObject.GetComponent<Image>() is { } bottom) bottom.Color = Darker(color);
    }
}
