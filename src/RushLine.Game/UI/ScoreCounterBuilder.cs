using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static RushLine.UI.HudParts;

namespace RushLine.UI;

/// <summary>
/// Builds the score counter: a pill with a coin and the total at the top of the screen. The counter covers
/// the whole canvas, so that a flying label's anchored position is a canvas point.
/// </summary>
public static class ScoreCounterBuilder
{
    public static ScoreCounter Build(Transform canvas)
    {
        var root = Stretched("Score Counter", canvas);
        // High enough that the menu's league ribbon under it leaves the whole pill in view.
        var pill = Rect("Score Panel", root, new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(400f, 120f));
        Image("Score Back", pill, Vector2.Zero, new Vector2(400f, 120f), Sprite.RoundedRectangle(60f), Ink.WithAlpha(0.65f));
        Image("Coin", pill, new Vector2(-140f, 0f), new Vector2(100f), Sprite.FromFile("icons/coin"), Color.White);
        var total = Label("Score", pill, new Vector2(40f, 2f), new Vector2(260f, 110f), "0", 86f, Color.White);

        var template = Label("Added Score", root, Vector2.Zero, new Vector2(360f, 110f), "+0", 78f, Color.FromHex("#FFD23F"));
        template.SceneObject.SetActive(false);

        var counter = root.SceneObject.AddComponent<ScoreCounter>();
        counter.scoreLabel = total;
        counter.additionalScoreTemplate = template;
        return counter;
    }
}
