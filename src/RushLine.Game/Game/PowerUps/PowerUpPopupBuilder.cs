using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.UI;
using static RushLine.UI.HudParts;
using static RushLine.UI.PopupParts;

namespace RushLine.Game.PowerUps;

/// <summary>
/// Builds the roulette: a title ribbon over the carousel of cards, the centre card's description, SPIN and
/// GET IT ALL (each behind a video) in one place, and "No thanks" under them, all on a card that keeps the
/// level behind out of the way.
/// </summary>
public static class PowerUpPopupBuilder
{
    public const string SpinCaption = "SPIN";
    public const string GetAllCaption = "GET IT ALL";
    /// <summary>Leaving: before a win it leaves with nothing, after one it keeps what was won, so it only declines.</summary>
    public const string LoseItCaption = "No thanks";
    public const string HintText = "SPIN TO WIN A BOOST";
    public static readonly Vector2 CardSize = new(300f, 375f);
    public static readonly Vector2 RouletteCardSize = new(980f, 1260f);
    const float CarouselY = 130f;
    /// <summary>The least room kept between a carousel card and the roulette card's edge.</summary>
    const float CardMargin = 20f;

    public static PowerUpPopup Build(Transform canvas, UISettings ui)
    {
        var root = Window("Roulette", canvas, 0.75f, out var sounds);
        var popup = root.SceneObject.AddComponent<PowerUpPopup>();
        popup.sounds = sounds;
        var roulette = ui.RouletteSettings;
        popup.speed = roulette.Speed;
        popup.minSpeed = roulette.MinSpeed;
        popup.startPos = roulette.StartPos;
        popup.gap = roulette.Gap;
        popup.scaleBorder = roulette.ScaleBorder;
        popup.targetScale = roulette.TargetScale;
        popup.GetAllBounceCurve = roulette.GetAllBounceCurve;
        popup.IntertionCurve = roulette.IntertionCurve;

        var panel = Rect("Roulette Panel", root, new Vector2(0.5f), Vector2.Zero, new Vector2(1080f, 1600f));
        // From under the ribbon to below "No thanks"; the carrier waiting behind would show between the lines.
        PopupParts.Card("Roulette Card", panel, new Vector2(0f, -110f), RouletteCardSize);
        popup.visibleHalfWidth = 0.5f * RouletteCardSize.X - CardMargin;
        popup.cardHalfWidth = 0.5f * CardSize.X;
        Banner("Roulette Banner", panel, new Vector2(0f, 600f), "POWER-UPS!", Blue);
        popup.hint = Label("Hint", panel, new Vector2(0f, 440f), new Vector2(900f, 90f), HintText, 66f, Gold);

        // The container's origin sits so that the centre slot is the middle of the screen.
        var cards = Rect("Cards", panel, new Vector2(0.5f), new Vector2(-(roulette.StartPos + roulette.Gap), CarouselY), Vector2.Zero);
        popup.container = cards;
        popup.elementTemplate = Card(cards, sounds);

        var description = Label("Description", panel, new Vector2(0f, -190f), new Vector2(900f, 170f), "", 56f, Color.White);
        description.Font = Fonts.Body;
        description.WordWrap = true;
        popup.description = description;

        var spin = ChunkyButton("Spin Button", panel, new Vector2(0f, -430f), new Vector2(620f, 200f), SpinCaption, Green, "icons/video-camera",
            popup.Spin, sounds, ui);
        DrawTheEye(spin, ui);
        popup.spinButton = spin.SceneObject.AddComponent<CanvasGroup>();

        var getAll = ChunkyButton("Get All Button", panel, new Vector2(0f, -430f), new Vector2(720f, 200f), GetAllCaption, Orange, "icons/video-camera",
            popup.GetItAll, sounds, ui);
        DrawTheEye(getAll, ui);
        popup.getAllButton = getAll.SceneObject.AddComponent<CanvasGroup>();

        var loseIt = TextButton("Lose It", panel, new Vector2(0f, -650f), LoseItCaption, popup.LoseIt, sounds);
        popup.loseItButton = loseIt.SceneObject.AddComponent<CanvasGroup>();

        var animation = root.SceneObject.AddComponent<PowerUpPopupAnimation>();
        animation.spinButton = spin.SceneObject;
        animation.background = root.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
        popup._animation = animation;
        return popup;
    }

    /// <summary>
    /// The card template: an invisible pressable area, the look under it as its first child (what the
    /// carousel scales and the win pulses), and the sparkles over it.
    /// </summary>
    static PowerUpElement Card(Transform parent, Engine.Audio.AudioSource sounds)
    {
        var rect = Rect("Power-up Card", parent, new Vector2(0.5f), Vector2.Zero, CardSize);
        var area = rect.SceneObject.AddComponent<Image>();
        area.Color = Color.Clear;
        var element = rect.SceneObject.AddComponent<PowerUpElement>();
        var visual = Stretched("Visual", rect);
        Image("Shadow", visual, new Vector2(0f, -14f), CardSize, Sprite.RoundedRectangle(40f), Ink.WithAlpha(0.45f));
        element.Background = Image("Background", visual, Vector2.Zero, CardSize, null, Color.White);
        element.Icon = Image("Icon", visual, new Vector2(0f, 40f), new Vector2(190f), null, Color.White);
        element.Icon.PreserveAspect = true;
        element.Name = Label("Name", visual, new Vector2(0f, -120f), new Vector2(260f, 80f), "", 50f, Color.White);

        var sparkles = Rect("Border Particles", rect, new Vector2(0.5f), Vector2.Zero, CardSize + new Vector2(30f));
        var particles = sparkles.SceneObject.AddComponent<UIParticles>();
        particles.BurstOnEnable = 40;
        particles.EmissionRate = 45f;
        particles.Speed = 160f;
        particles.Spread = 180f;
        particles.Gravity = -60f;
        particles.Drag = 1f;
        particles.Lifetime = 0.9f;
        particles.PieceSize = new Vector2(16f, 16f);
        particles.RoundShare = 1f;
        element.BorderParticle = particles;

        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = area;
        button.PressLook = PressLook.None;
        button.OnClick.AddListener(element.OnClick);
        rect.SceneObject.SetActive(false);
        return element;
    }
}
