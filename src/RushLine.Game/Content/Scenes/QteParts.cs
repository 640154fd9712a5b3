using System.Numerics;
using RushLine.Content.Animations;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Game.Qte;
using static RushLine.UI.HudParts;

namespace RushLine.Content.Scenes;

/// <summary>
/// The quick-time event step of the gameplay scene: the step itself, its boss and tackle controllers, and
/// the ring prompt on the canvas (a coloured ring shrinking onto a still target outline,
/// with a pulsing hand in the middle). The prompt starts hidden.
/// </summary>
public static class QteParts
{
    /// <summary>Size in canvas units of the ring at scale 1 (the target's scale in the shipped settings).</summary>
    public const float RingSize = 260f;

    /// <summary>Builds the step under <paramref name="parent"/> and its prompt on <paramref name="canvas"/>.</summary>
    public static QTE Build(Transform parent, Transform canvas)
    {
        var ui = BuildRing(canvas);
        var obj = new SceneObject("QTE");
        obj.Transform.SetParent(parent, false);
        var qte = obj.AddComponent<QTE>();

        qte.bossQteState = Controller<BossQteController>(obj, "Boss QTE", ui);
        qte.tackleQteState = Controller<TackleQteController>(obj, "Tackle QTE", ui);
        return qte;
    }

    static T Controller<T>(SceneObject parent, string name, QTEUI ui) where T : QteControllerBase, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var controller = obj.AddComponent<T>();
        controller.ui = ui;
        controller.enemyTrigger = AnimatorGraphs.Tackle;
        controller.playerTriggers = [.. AnimatorGraphs.JumpTriggers];
        return controller;
    }

    /// <summary>The ring prompt, a little above the middle of the screen where the clash is seen.</summary>
    public static QTEUI BuildRing(Transform canvas)
    {
        var root = Rect("QTE Ring", canvas, new Vector2(0.5f), new Vector2(0f, 120f), new Vector2(RingSize));
        var target = Image("Target", root, Vector2.Zero, new Vector2(RingSize), Sprite.Ring(0.1f), Color.White.WithAlpha(0.85f));
        Image("Target Shade", target.RectTransform, Vector2.Zero, new Vector2(RingSize * 0.9f), Sprite.Circle, Ink.WithAlpha(0.25f));
        var circle = Rect("Circle", root, new Vector2(0.5f), Vector2.Zero, new Vector2(RingSize));
        Image("Circle Rim", circle, Vector2.Zero, new Vector2(RingSize + 16f), Sprite.Ring(0.2f), Ink.WithAlpha(0.6f));
        var ring = Image("Circle Ring", circle, Vector2.Zero, new Vector2(RingSize), Sprite.Ring(0.14f), Color.White);
        var hand = Image("Hand", root, new Vector2(18f, -34f), new Vector2(150f), Sprite.FromFile("icons/backhand-index-pointing-up"), Color.White);

        var ui = root.SceneObject.AddComponent<QTEUI>();
        ui.circle = circle;
        ui.circleImage = [ring];
        ui.hand = hand.RectTransform;
        ui.target = target.RectTransform;
        root.SceneObject.SetActive(false);
        return ui;
    }
}
