using System.Numerics;
using Lumo.WindowsManager;
using RushLine.Engine.Core;
using RushLine.Engine.Rendering;
using RushLine.Engine.UI;
using RushLine.Game.Bot;

namespace RushLine.Content.Scenes.Template;

/// <summary>
/// How the bot plays the template scene, as a player would from the screen: a tap takes the menu away, then it
/// taps each gem it sees until none is left, and on the result it taps the button shown.
/// </summary>
public sealed class TemplateBotRule : IBotRule
{
    public bool Act(BotView view, BotFinger finger)
    {
        if (view.Scene != TemplateScene.Name || SceneManager.FindFirst<TemplateRound>() is not { } round) return false;
        if (SceneManager.FindFirst<Window_Result>() is { _WindowHolder.ActiveSelf: true } result)
        {
            var button = result._winHolder is { ActiveSelf: true } ? result._winButton : result._loseButton;
            return button is not null && finger.Tap(ScreenPoint(button));
        }
        if (SceneManager.FindFirst<Window_Menu>() is { _WindowHolder.ActiveSelf: true })
            return finger.Tap(view.ScreenSize * new Vector2(0.5f, 0.2f));
        if (!round.IsRunning || Camera.Main is not { } camera) return false;
        foreach (var gem in round._items)
        {
            if (gem.IsPicked) continue;
            var p = camera.WorldToScreenPoint(gem.Transform.Position);
            return finger.Tap(new Vector2(p.X, p.Y));
        }
        return false;
    }

    static Vector2 ScreenPoint(Button button)
    {
        var rect = (RectTransform)button.Transform;
        var r = rect.Rect;
        var centre = rect.TransformPoint(new Vector3(r.X + r.Width / 2, r.Y + r.Height / 2, 0f));
        return Canvas.CanvasToScreenPoint(new Vector2(centre.X, centre.Y));
    }
}
