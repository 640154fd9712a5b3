using System.Numerics;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;

namespace RushLine.Game.Bot;

/// <summary>
/// Plays the power-up roulette by what is on screen, as its setting says: taps SPIN and GET IT ALL, nudges
/// the carousel by tapping a card right of the middle, and taps "No thanks" once it is there. A button that
/// gave no reward is tried once more; after that the bot leaves with what it has.
/// </summary>
public sealed class RouletteRule : IBotRule
{
    const int TriesPerAdvert = 2;
    const int HandSpins = 2;

    readonly BotSettings settings;
    readonly List<Graphic> graphics = new(64);
    readonly ButtonReaction reaction;
    int spinTries, getAllTries, handSpins;

    public RouletteRule(BotSettings settings)
    {
        this.settings = settings;
        reaction = new ButtonReaction(settings);
    }

    public bool Act(BotView view, BotFinger finger)
    {
        if (view.State != State.PowerUps)
        {
            reaction.Forget();
            spinTries = getAllTries = handSpins = 0;
            return false;
        }
        if (finger.IsTapping) return true;
        if (finger.Held) finger.Release();
        var choice = Choose(view, out var point);
        if (choice is null)
        {
            reaction.Forget();
            return true;
        }
        if (!reaction.TapWhenReady(choice, point, finger)) return true;
        if (choice == PowerUpPopupBuilder.SpinCaption) spinTries++;
        else if (choice == PowerUpPopupBuilder.GetAllCaption) getAllTries++;
        else if (choice != PowerUpPopupBuilder.LoseItCaption) handSpins++;
        return true;
    }

    /// <summary>The caption to tap now and where, or null while there is nothing to tap yet.</summary>
    string? Choose(BotView view, out Vector2 point)
    {
        var want = settings.Roulette;
        if (want == BotRoulette.Spin && handSpins < HandSpins && CardRightOfMiddle(view, out point, out var name)) return name;
        bool spins = want is BotRoulette.TakeOne or BotRoulette.GetAll;
        if (spins && spinTries < TriesPerAdvert && ScreenButtons.TryFind(PowerUpPopupBuilder.SpinCaption, out point)) return PowerUpPopupBuilder.SpinCaption;
        if (want == BotRoulette.GetAll && getAllTries < TriesPerAdvert && ScreenButtons.TryFind(PowerUpPopupBuilder.GetAllCaption, out point))
            return PowerUpPopupBuilder.GetAllCaption;
        // Leaving waits while an advert can still be watched for what the setting wants.
        bool waitsForMore = want switch
        {
            BotRoulette.Spin => handSpins < HandSpins,
            BotRoulette.TakeOne => spinTries < TriesPerAdvert && !ScreenButtons.Shows(PowerUpPopupBuilder.GetAllCaption),
            BotRoulette.GetAll => spinTries < TriesPerAdvert && getAllTries < TriesPerAdvert,
            _ => false,
        };
        if (!waitsForMore && ScreenButtons.TryFind(PowerUpPopupBuilder.LoseItCaption, out point)) return PowerUpPopupBuilder.LoseItCaption;
        point = default;
        return null;
    }

    /// <summary>A card's title, on screen and pressable, right of the screen's middle: tapping it turns the carousel one card left.</summary>
    bool CardRightOfMiddle(BotView view, out Vector2 point, out string name)
    {
        point = default;
        name = "";
        var canvases = Canvas.All;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            if (!canvases[c].IsRoot) continue;
            canvases[c].CollectGraphics(graphics);
            foreach (var graphic in graphics)
            {
                if (graphic is not Label { EffectiveAlpha: > 0.9f } label || label.GetComponentInParent<Button>() is not { Interactable: true } button) continue;
                if (label.Text is PowerUpPopupBuilder.SpinCaption or PowerUpPopupBuilder.GetAllCaption or PowerUpPopupBuilder.LoseItCaption) continue;
                var at = Canvas.CanvasToScreenPoint(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
                bool inView = at.X > view.ScreenSize.X * 0.6f && at.X < view.ScreenSize.X * 0.95f;
                if (!inView || PointerEvents.Raycast(at)?.GetComponentInParent<Button>() != button) continue;
                point = at;
                name = label.Text;
                graphics.Clear();
                return true;
            }
        }
        graphics.Clear();
        return false;
    }
}
