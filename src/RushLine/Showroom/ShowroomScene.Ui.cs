/*
 * Fills in the AddUi step that Build runs once the 3D set exists. It makes one canvas and hangs
 * three groups on its root: the top bar, the header and the card, which in turn adds the timer,
 * the play button and the button's badge. Nearly every piece comes from UiPanel or UiLabel, which
 * return the new component so the caller can adjust its fill, shadow or place afterwards. Parents
 * are created before their children, because each helper needs the parent's transform. After the
 * build, only the badge's looping tween and the button's click handler are left to act.
 */
using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Tweening;
using RushLine.Engine.UI;

namespace RushLine.App.Showroom;

/// <summary>
/// The Showroom's screen UI: a level pill and a coin counter along the top, an outlined title and a league bar
/// over the sky, and a card at the bottom with a radial timer, a play button that throws confetti and a
/// "NEW!" badge that bobs back and forth without end. It stays clear of the 3D pieces the screenshot tests
/// look at (the top row of sky, the title in the world, the sphere, its shadow and the plinth beside it).
/// </summary>
static partial class ShowroomScene
{
    public const string UiTitleText = "SHOWROOM";
    public const float UiTimerFill = 0.72f;
    /// <summary>
    /// Drives the league bar's fill and its shine. The bar's text "6 / 10" is a separate literal,
    /// so a change here needs the same change there.
    /// </summary>
    public const float UiBarFill = 0.6f;

    public static readonly Color UiTitleColor = Color.FromHex("#FFD23F");
    /// <summary>
    /// The outline colour UiLabel gives each label; the play button and the badge replace it with
    /// darker shades of their own colours.
    /// </summary>
    public static readonly Color UiOutlineColor = Color.FromHex("#1B2440");
    public static readonly Color UiTimerColor = Color.FromHex("#FF8A3D");
    /// <summary>
    /// Shared by the league bar's fill and the face of the play button, so changing it recolours
    /// both.
    /// </summary>
    public static readonly Color UiBarColor = Color.FromHex("#5BD16B");
    static readonly Color UiCardColor = Color.FromHex("#253152").WithAlpha(0.94f);
    static readonly Color UiCardEdge = Color.FromHex("#3C4D7A");
    static readonly Color UiTrackColor = Color.FromHex("#141B33");

    static partial void AddUi(Scene scene)
    {
        var canvas = Canvas.Create("UI Canvas");
        var root = canvas.RectTransform;
        AddUiTopBar(root);
        AddUiHeader(root);
        AddUiCard(root);
    }

    static void AddUiTopBar(RectTransform root)
    {
        // The anchor is the top-left corner and y grows upwards, so -36 moves the pill down from
        // the edge. A radius of 50 is half the height of 100, which rounds the ends into half
        // circles.
        var level = UiPanel("UiLevelPill", root, new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(300f, 100f), UiTrackColor.WithAlpha(0.72f), 50f);
        UiLabel("UiLevelText", level.Transform, "LEVEL 7", Fonts.Title, 58f, Color.White, TextAlignment.MiddleCenter, outline: 0f);

        var coins = UiPanel("UiCoinPill", root, new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(330f, 100f), UiTrackColor.WithAlpha(0.72f), 50f);
        var icon = RectTransform.Create("UiCoinIcon", coins.Transform);
        icon.Place(new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(88f, 88f));
        icon.SceneObject.AddComponent<Image>().Sprite = Sprite.FromFile("icons/coin");
        var amount = UiLabel("UiCoinText", coins.Transform, "1,250", Fonts.Title, 60f, Color.White, TextAlignment.MiddleRight, outline: 0f);
        // UiLabel stretches the text over the whole pill. The left inset of 100 clears the icon,
        // which ends at 6 + 88 = 94.
        amount.RectTransform.Stretch(left: 100f, right: 30f);
    }

    /// <summary>The outlined title over the sky and the league bar under it.</summary>
    static void AddUiHeader(RectTransform root)
    {
        var title = UiLabel("UiTitle", root, UiTitleText, Fonts.Title, 124f, UiTitleColor, TextAlignment.MiddleCenter, outline: 9f);
        // Replaces the stretch from UiLabel, which would spread the title over the whole canvas,
        // with a fixed box hung from the top centre.
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(940f, 150f));
        title.ShadowOffset = new Vector2(0f, -10f);
        title.ShadowColor = UiOutlineColor.WithAlpha(0.55f);

        var bar = UiPanel("UiLeagueBar", root, new Vector2(0.5f, 1f), new Vector2(30f, -318f), new Vector2(600f, 70f), UiTrackColor.WithAlpha(0.85f), 35f);
        // Centred in the 600 x 70 bar, the 584 x 54 fill leaves a margin of 8 on every side. The
        // panel keeps its full size and FillAmount decides how much is drawn: 0.6 of 584 is about
        // 350 units.
        var fill = UiPanel("UiLeagueFill", bar.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(584f, 54f), UiBarColor, 27f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = UiBarFill;
        // The shine carries the same fill amount as the bar below it. It starts 12 units further
        // in and shows 0.6 x 560 = 336 units, so it ends at 348, just short of the fill's end at
        // about 350.
        var shine = UiPanel("UiLeagueShine", fill.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -7f), new Vector2(560f, 14f), Color.White.WithAlpha(0.3f), 7f);
        shine.FillMethod = FillMethod.Horizontal;
        shine.FillAmount = UiBarFill;
        shine.RaycastTarget = false;
        UiLabel("UiLeagueText", bar.Transform, "6 / 10", Fonts.Title, 46f, Color.White, TextAlignment.MiddleCenter, outline: 4f);

        // An empty holder that gives the glow and the trophy a common centre, pushed out over the
        // bar's left end. The glow, at 190, reaches 40 units past the 110 icon on each side.
        var cup = RectTransform.Create("UiLeagueCup", bar.Transform);
        cup.Place(new Vector2(0f, 0.5f), new Vector2(-64f, 0f), new Vector2(110f, 110f));
        var glow = RectTransform.Create("UiLeagueGlow", cup);
        glow.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(190f, 190f));
        var glowImage = glow.SceneObject.AddComponent<Image>();
        glowImage.Sprite = Sprite.Glow;
        glowImage.Color = UiTitleColor.WithAlpha(0.8f);
        glowImage.RaycastTarget = false;
        var cupIcon = RectTransform.Create("UiLeagueCupIcon", cup);
        cupIcon.Stretch();
        cupIcon.SceneObject.AddComponent<Image>().Sprite = Sprite.FromFile("icons/trophy");
    }

    /// <summary>The card along the bottom: a radial timer, the best score and the play button.</summary>
    static void AddUiCard(RectTransform root)
    {
        // The card's drop shadow, its rim and its face: three rounded rectangles.
        var shadow = UiPanel("UiCardShadow", root, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(1010f, 490f), Color.Black.WithAlpha(0.3f), 64f);
        shadow.RaycastTarget = false;
        // The same size as the shadow but 12 units higher (32 against 20), so a strip of shadow
        // shows below. The face is 24 units smaller each way, which leaves a rim of 12 all round.
        var rim = UiPanel("UiCard", root, new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(1010f, 490f), UiCardEdge, 64f);
        var face = UiPanel("UiCardFace", rim.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(986f, 466f), UiCardColor, 54f);
        var card = face.RectTransform;

        AddUiTimer(card);
        var best = UiLabel("UiBestText", card, "BEST  2,480", Fonts.Title, 64f, Color.FromHex("#C9D3F2"), TextAlignment.MiddleCenter, outline: 0f);
        // The score, the hint and the button share a width of 590 and a right margin of 46. On the
        // 986-wide face that column starts at 350, clear of the timer, which ends at 50 + 280 =
        // 330.
        best.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-46f, -44f), new Vector2(590f, 90f));
        var hint = UiLabel("UiHintText", card, "Drag to steer, tap to pass!", Fonts.Body, 42f, Color.White.WithAlpha(0.7f), TextAlignment.MiddleCenter, outline: 0f);
        hint.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-46f, -128f), new Vector2(590f, 60f));
        AddUiPlayButton(card);
    }

    static void AddUiTimer(RectTransform card)
    {
        var track = RectTransform.Create("UiTimer", card);
        track.Place(new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(280f, 280f));
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Sprite = Sprite.Ring(0.26f);
        trackImage.Color = UiTrackColor;

        var fill = RectTransform.Create("UiTimerFill", track);
        // Stretched over the track and drawn with the same ring sprite, so the coloured arc covers
        // the track exactly. Both ring thicknesses have to change together.
        fill.Stretch();
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Sprite = Sprite.Ring(0.26f);
        fillImage.Color = UiTimerColor;
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillAmount = UiTimerFill;

        // Built from the constant that also sets the arc, so the two agree: 0.72 gives "72%".
        UiLabel("UiTimerText", track, $"{UiTimerFill * 100:0}%", Fonts.Title, 70f, Color.White, TextAlignment.MiddleCenter, outline: 5f);
    }

    static void AddUiPlayButton(RectTransform card)
    {
        // The lip and the face end at the same height, 44 + 170 = 58 + 156 = 214, so the lip shows
        // only as a 14-unit edge below the face. It ignores the pointer, which leaves clicks to
        // the face.
        var lip = UiPanel("UiPlayLip", card, new Vector2(1f, 0f), new Vector2(-46f, 44f), new Vector2(590f, 170f), Color.FromHex("#2E8B3E"), 58f);
        lip.RaycastTarget = false;
        var top = UiPanel("UiPlayButton", card, new Vector2(1f, 0f), new Vector2(-46f, 58f), new Vector2(590f, 156f), UiBarColor, 58f);
        var gloss = UiPanel("UiPlayGloss", top.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(530f, 46f), Color.White.WithAlpha(0.22f), 23f);
        gloss.RaycastTarget = false;
        var label = UiLabel("UiPlayText", top.Transform, "PLAY", Fonts.Title, 100f, Color.White, TextAlignment.MiddleCenter, outline: 7f);
        label.OutlineColor = Color.FromHex("#1E5E2A");
        label.ShadowOffset = new Vector2(0f, -7f);
        label.ShadowColor = Color.FromHex("#1E5E2A");

        var confetti = RectTransform.Create("UiConfetti", card);
        confetti.Place(new Vector2(1f, 0f), new Vector2(-60f, 220f), new Vector2(560f, 20f));
        var particles = confetti.SceneObject.AddComponent<UIParticles>();
        // Nothing bursts when the object is enabled; confetti appears only on a click.
        particles.BurstOnEnable = 0;
        particles.Speed = 1100f;
        particles.Spread = 50f;
        particles.Lifetime = 1.4f;
        // A fixed seed, so the confetti's random choices repeat from run to run.
        particles.SetSeed(7);

        // The button sits on the same object as the face's image. Its handler captures the
        // emitter, so each click throws 70 more pieces.
        var button = top.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => particles.Burst(70));

        AddUiBadge(top.RectTransform);
    }

    /// <summary>A "NEW!" badge on the button's corner, bobbing in an endless back-and-forth sequence.</summary>
    static void AddUiBadge(RectTransform button)
    {
        var badge = UiPanel("UiBadge", button, new Vector2(1f, 1f), new Vector2(10f, 30f), new Vector2(180f, 80f), Color.FromHex("#FF4D6D"), 40f);
        badge.RaycastTarget = false;
        var rect = badge.RectTransform;
        // Scaling and turning happen around the pivot, so it is moved to the middle to make the
        // badge pulse and rock in place. The tilt of -8 degrees set next is where the rotation
        // tween starts.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.LocalEulerAngles = new Vector3(0f, 0f, -8f);
        var text = UiLabel("UiBadgeText", rect, "NEW!", Fonts.Title, 54f, Color.White, TextAlignment.MiddleCenter, outline: 4f);
        text.OutlineColor = Color.FromHex("#9E1F3A");

        // The scale and the turn run together from 0 to 0.5 s, and the rise runs from 0.25 to 0.75
        // s, so one pass lasts 0.75 s. Yoyo plays every second pass backwards, which returns the
        // badge to its start without a jump, and -1 repeats without end. The rise ends at an
        // absolute height read here, 30 + 14 = 44, so the badge must be placed before this.
        Tweens.Sequence()
            .Append(rect.ScaleTo(1.14f, 0.5f).SetEase(Ease.InOutSine))
            .Join(rect.LocalRotateTo(new Vector3(0f, 0f, 8f), 0.5f).SetEase(Ease.InOutSine))
            .Insert(0.25f, rect.MoveAnchoredYTo(rect.AnchoredPosition.Y + 14f, 0.5f).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(rect);
    }

    /// <summary>
    /// Makes a rounded rectangle of fixed size, placed by an offset from the given anchor of its
    /// parent. A radius of half the height gives a pill.
    /// </summary>
    static Image UiPanel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.RoundedRectangle(radius);
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Makes a label that fills its parent, so the alignment alone positions the text. Callers that
    /// need a fixed box or insets call Place or Stretch again on the returned label's transform. An
    /// outline of 0 means no outline.
    /// </summary>
    static Label UiLabel(string name, Transform parent, string text, string font, float size, Color color, TextAlignment alignment, float outline)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.OutlineWidth = outline;
        label.OutlineColor = UiOutlineColor;
        return label;
    }
}
