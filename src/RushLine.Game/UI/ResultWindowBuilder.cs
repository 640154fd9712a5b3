using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using static RushLine.UI.HudParts;
using static RushLine.UI.PopupParts;

namespace RushLine.UI;

/// <summary>
/// Builds the result window over the whole canvas: the win view (trophy, banner, the score line with its coin,
/// NEXT), the lose view (banner, RESTART) and the SKIP offer that only a loss shows. The buttons call the
/// level end's handlers.
/// </summary>
public static class ResultWindowBuilder
{
    public const string NextCaption = "NEXT";
    public const string RestartCaption = "RESTART";
    public const string SkipCaption = "SKIP";

    public static ResultWindow Build(Transform canvas, UISettings ui)
    {
        var root = Window("Result Window", canvas, 0.55f, out var sounds);
        var window = root.SceneObject.AddComponent<ResultWindow>();
        window.sounds = sounds;

        var win = Rect("Win", root, new Vector2(0.5f), Vector2.Zero, Canvas.ReferenceResolution);
        Image("Trophy Glow", win, new Vector2(0f, 410f), new Vector2(460f), Sprite.Glow, Gold.WithAlpha(0.7f));
        Image("Trophy", win, new Vector2(0f, 410f), new Vector2(250f), Sprite.FromFile("icons/trophy"), Color.White);
        Banner("Win Banner", win, new Vector2(0f, 190f), "LEVEL COMPLETE!", Green);

        // Straight under the full-screen view, so its anchored position is a canvas point for the flying score.
        var scoreRect = Rect("Score", win, new Vector2(0.5f), new Vector2(0f, -50f), new Vector2(800f, 200f));
        window.scoreGroup = scoreRect.SceneObject.AddComponent<CanvasGroup>();
        // Solid, so the zone labels on the field below do not show through the amount.
        Image("Score Back", scoreRect, Vector2.Zero, new Vector2(720f, 190f), Sprite.RoundedRectangle(95f), Ink);
        Image("Score Coin", scoreRect, new Vector2(-250f, 0f), new Vector2(150f), Sprite.FromFile("icons/coin"), Color.White);
        window.scoreLabel = Label("Score Label", scoreRect, new Vector2(60f, 4f), new Vector2(480f, 170f), ui.WinScreenSettings.ScoreFormat, 130f, Gold);

        var nextRect = Rect("Next", win, new Vector2(0.5f), new Vector2(0f, -480f), new Vector2(600f, 220f));
        window.nextButtonGroup = nextRect.SceneObject.AddComponent<CanvasGroup>();
        var next = ChunkyButton("Next Button", nextRect, Vector2.Zero, new Vector2(560f, 200f), NextCaption, Green, null,
            () => GameRoot.Instance.EndGameState.WinResult(), sounds, ui);
        DrawTheEye(next, ui);

        var lose = Rect("Lose", root, new Vector2(0.5f), Vector2.Zero, Canvas.ReferenceResolution);
        Image("Lose Icon", lose, new Vector2(0f, 400f), new Vector2(230f), Sprite.FromFile("icons/american-football"), Color.White);
        Banner("Lose Banner", lose, new Vector2(0f, 190f), "TACKLED!", Red);
        Label("Lose Line", lose, new Vector2(0f, 20f), new Vector2(900f, 110f), "THE LEVEL IS LOST", 80f, Color.White);
        ChunkyButton("Restart Button", lose, new Vector2(0f, -300f), new Vector2(600f, 200f), RestartCaption, Orange, null,
            () => GameRoot.Instance.Restart(), sounds, ui);

        var skip = ChunkyButton("Skip Button", root, new Vector2(0f, -560f), new Vector2(600f, 200f), SkipCaption, Blue, "icons/video-camera",
            () => GameRoot.Instance.EndGameState.SkipLevel(), sounds, ui);
        DrawTheEye(skip, ui);

        window.win = win.SceneObject;
        window.lose = lose.SceneObject;
        window.skipButton = skip.SceneObject;
        return window;
    }
}
