/*
 * Builds a simple menu canvas with a title, the level number and a play button, then leaves for
 * the "Main" scene. Build lays out the elements and starts AutoStart; the button and that timer
 * both call the same local Play, and whichever comes first loads the scene.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Routines;
using RushLine.Engine.UI;
using RushLine.Meta;

namespace RushLine.Content.Scenes;

/// <summary>
/// Stand-in for the menu until the league table and the shop are built: it shows the next level and goes
/// on to "Main" at a tap of the play button, or by itself after a short pause.
/// </summary>
public static class MenuStandIn
{
    public const string Name = "Menu";
    const int AutoStartMilliseconds = 1500;

    public static void Build(Scene scene)
    {
        MarketingObjects.Build();
        var canvas = Canvas.Create("Menu");
        var background = RectTransform.Create("Background", canvas.RectTransform);
        background.Stretch();
        background.SceneObject.AddComponent<Image>().Color = new Color(0.09f, 0.32f, 0.16f);

        var title = Text(canvas, "Title", new Vector2(0.5f, 0.7f), "RUSHLINE", 150f);
        title.Font = Fonts.Title;
        // CurrentLevel counts from zero, so a stored 0 is shown as "LEVEL 1".
        Text(canvas, "Level", new Vector2(0.5f, 0.58f), $"LEVEL {PlayerData.Instance.CurrentLevel + 1}", 80f);

        var buttonRect = RectTransform.Create("Play", canvas.RectTransform);
        buttonRect.Place(new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(560, 200));
        var image = buttonRect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.RoundedRectangle(60f);
        image.Color = new Color(1f, 0.74f, 0.1f);
        var button = buttonRect.SceneObject.AddComponent<Button>();
        // The caption is a child of the canvas, not of the button, so its anchor must repeat the
        // button's 0.35 to stay on it.
        var caption = Text(canvas, "Play caption", new Vector2(0.5f, 0.35f), "PLAY", 96f);
        caption.Font = Fonts.Title;
        // Shared by both callers of Play: after a tap at 500 ms, the timer's call at 1500 ms
        // returns here instead of loading "Main" again.
        bool leaving = false;
        void Play()
        {
            if (leaving) return;
            leaving = true;
            SceneManager.LoadScene("Main");
        }
        button.OnClick.AddListener(Play);
        // Not awaited, so Build returns at once while the timer runs on.
        AutoStart(Play).Forget();
    }

    static async GameTask AutoStart(Action play)
    {
        await GameTask.Delay(AutoStartMilliseconds, realTime: true);
        play();
    }

    static Label Text(Canvas canvas, string name, Vector2 anchor, string text, float size)
    {
        var rect = RectTransform.Create(name, canvas.RectTransform);
        // The box height follows the font size: size 150 gives a box 210 high.
        rect.Place(anchor, Vector2.Zero, new Vector2(1000, size * 1.4f));
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.OutlineWidth = 5f;
        label.OutlineColor = new Color(0.03f, 0.12f, 0.06f);
        return label;
    }
}
