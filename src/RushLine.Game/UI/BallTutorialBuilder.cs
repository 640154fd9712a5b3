/*
 * Assembles the steering hint on a full-screen root, gives a BallTutorial its two arrows and blink
 * values, and leaves it off until BallTutorial.Show switches it on.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static RushLine.UI.HudParts;

namespace RushLine.UI;

/// <summary>Builds the ball tutorial: two blinking arrows either side of the screen and a hint. It starts switched off.</summary>
public static class BallTutorialBuilder
{
    public static BallTutorial Build(Transform canvas)
    {
        var root = Stretched("Ball Tutorial", canvas);
        var arrow = Sprite.FromFile("ui/arrow");
        var left = Image("Arrow Left", root, new Vector2(-330f, -260f), new Vector2(220f), arrow, Color.White);
        // Both sides share one picture, so a half turn makes this one point the opposite way.
        left.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var right = Image("Arrow Right", root, new Vector2(330f, -260f), new Vector2(220f), arrow, Color.White);
        Label("Hint", root, new Vector2(0f, -470f), new Vector2(960f, 110f), "HOLD TO STEER THE BALL", 72f, Color.White);

        var tutorial = root.SceneObject.AddComponent<BallTutorial>();
        // The order matters: BallTutorial.Show starts index 0 bright and index 1 dim, and needs
        // both.
        tutorial.arrows = [left, right];
        tutorial.BlinkTime = 0.45f;
        tutorial.MaxValue = 1f;
        tutorial.MinValue = 0.15f;
        root.SceneObject.SetActive(false);
        return tutorial;
    }
}
