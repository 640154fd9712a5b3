/*
 * Paints the advert network's current state over the finished frame, reading it afresh on each
 * call and keeping none of its own. DrawScreen asks the network for its banner and card, and draws
 * the banner first so that the card covers it. Both take their rectangles from AdScreenLayout,
 * flip them with ToWindow, and write their words through Text, which uses the fonts passed to the
 * constructor. Those fonts belong to the service that AdsModule registers, which unloads them when
 * it stops.
 */
using System.Numerics;
using Raylib_cs;
using RushLine.Engine.Ads;
using RushLine.Engine.Raylib.Rendering;
using RushLine.Engine.Raylib.Ui;
using RushLine.Engine.UI;
using RL = Raylib_cs.Raylib;
using Rect = RushLine.Engine.UI.Rect;

namespace RushLine.Engine.Raylib.Ads;

/// <summary>
/// Draws the advert network's screen: the banner strip along the bottom, and over everything (the 3D view,
/// the UI, its popups) a full-screen card with its countdown, its caption and its close control, at the
/// places <see cref="AdScreenLayout"/> gives, so the pointer and the picture agree.
/// </summary>
sealed class AdOverlayPass(UiFonts fonts) : IRenderPass
{
    static readonly Color Backdrop = new(14, 18, 32, 255);
    static readonly Color Ink = new(245, 247, 252, 255);
    static readonly Color Muted = new(165, 175, 200, 255);
    static readonly Color Gold = new(255, 196, 40, 255);
    static readonly Color Badge = new(255, 196, 40, 255);

    public int Order => 5000;

    public void DrawWorld(RenderFrame frame) { }

    public void DrawScreen(RenderFrame frame)
    {
        // With no network set there is nothing to draw, and the render state is left untouched.
        if (AdNetwork.Current is not { } network) return;
        float w = frame.ScreenWidth, h = frame.ScreenHeight;
        // rlgl queues shapes but switches depth testing at once, so whatever is queued must go out
        // before the switch. Without this flush, earlier geometry would be drawn under the wrong
        // state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        if (network.IsBannerVisible) DrawBanner(w, h);
        // The clock is read once per card, so the progress bar, caption and close control agree on
        // the same moment.
        if (network.Card is { } card) DrawCard(card, w, h, AdNetwork.Clock);
        // Sends the advert's own shapes out while depth testing is still off.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Layout rectangles are bottom-left based; the window draws from the top-left.</summary>
    static Rectangle ToWindow(Rect r, float h) => new(r.X, h - r.Y - r.Height, r.Width, r.Height);

    void DrawBanner(float w, float h)
    {
        // The flip at work: a strip at Y 0 and 96 high in a 960 high window gets its top edge at
        // 960 - 0 - 96 = 864.
        var strip = ToWindow(AdScreenLayout.Banner(w, h), h);
        RL.DrawRectangleRec(strip, new Color(250, 250, 252, 255));
        RL.DrawRectangle((int)strip.X, (int)strip.Y, (int)strip.Width, 2, new Color(200, 205, 215, 255));
        float size = strip.Height * 0.34f;
        // The badge is 1.3 text sizes high and centred in the strip: a 100 high strip gives text
        // of 34, a badge of 44.2 and a gap of 27.9 above and below.
        var badge = new Rectangle(strip.X + strip.Height * 0.3f, strip.Y + (strip.Height - size * 1.3f) * 0.5f, size * 1.9f, size * 1.3f);
        RL.DrawRectangleRounded(badge, 0.4f, 6, Badge);
        Text("AD", Fonts.Title, size, new Vector2(badge.X + badge.Width * 0.5f, badge.Y + badge.Height * 0.5f), new Color(30, 30, 40, 255));
        Text("Test banner - local advert network", Fonts.Body, size, new Vector2(strip.X + strip.Width * 0.55f, strip.Y + strip.Height * 0.5f), new Color(40, 48, 70, 255));
    }

    void DrawCard(AdCard card, float w, float h, double now)
    {
        RL.DrawRectangleRec(ToWindow(AdScreenLayout.Card(w, h), h), Backdrop);
        // Text and spacing scale with the shorter side, so they keep their size when the window
        // turns: 540 x 960 and 960 x 540 both give 540.
        float unit = MathF.Min(w, h);
        bool rewarded = card.Format == AdFormat.Rewarded;

        // The advert itself: a panel with a made-up product, drawn from shapes.
        var art = ToWindow(AdScreenLayout.Artwork(w, h), h);
        RL.DrawRectangleRounded(art, 0.08f, 10, rewarded ? new Color(40, 110, 210, 255) : new Color(210, 70, 60, 255));
        var centre = new Vector2(art.X + art.Width * 0.5f, art.Y + art.Height * 0.42f);
        RL.DrawCircleV(centre, art.Width * 0.22f, new Color(255, 255, 255, 40));
        RL.DrawCircleV(centre, art.Width * 0.14f, new Color(255, 255, 255, 70));
        Text(rewarded ? "REWARDED VIDEO" : "ADVERTISEMENT", Fonts.Title, unit * 0.075f, new Vector2(centre.X, art.Y + art.Height * 0.14f), Ink);
        Text("Local test advert", Fonts.Body, unit * 0.045f, centre, Ink);
        Text(rewarded ? "Watch to the end for your reward" : "Thanks for playing", Fonts.Body, unit * 0.038f,
            new Vector2(centre.X, art.Y + art.Height * 0.8f), new Color(230, 236, 250, 255));

        // The "Ad" badge, top-left, as every network marks its adverts.
        float b = unit * 0.05f;
        // Placed directly in window coordinates from the top-left corner, so it needs no flip.
        var badge = new Rectangle(b * 0.7f, b * 0.7f, b * 1.9f, b * 1.25f);
        RL.DrawRectangleRounded(badge, 0.4f, 6, Badge);
        Text("AD", Fonts.Title, b * 0.9f, new Vector2(badge.X + badge.Width * 0.5f, badge.Y + badge.Height * 0.5f), new Color(30, 30, 40, 255));

        // Progress of the countdown, and its caption under the advert.
        float progress = card.Seconds <= 0 ? 1f : (float)Math.Clamp((now - card.ShownAt) / card.Seconds, 0, 1);
        var bar = new Rectangle(art.X, art.Y + art.Height + unit * 0.06f, art.Width, unit * 0.018f);
        RL.DrawRectangleRounded(bar, 1f, 6, new Color(60, 68, 92, 255));
        // The filled part is the share of the countdown that has passed, held between 0 and 1: a 5
        // second card shown at 10 is 0.4 full at 12. A card with no duration counts as full.
        RL.DrawRectangleRounded(bar with { Width = bar.Width * progress }, 1f, 6, rewarded ? Gold : Muted);
        string caption = card.Caption(now);
        if (caption.Length > 0)
            Text(caption, Fonts.Title, unit * 0.08f, new Vector2(w * 0.5f, bar.Y + bar.Height + unit * 0.09f), card.RewardGranted ? Gold : Ink);

        // The control appears only when the card may be closed. It takes its dimmer look on a
        // rewarded card whose reward has not been granted yet.
        if (card.CanClose(now)) DrawClose(ToWindow(AdScreenLayout.CloseButton(w, h), h), rewarded && !card.RewardGranted);
    }

    static void DrawClose(Rectangle r, bool early)
    {
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = r.Width * 0.5f;
        RL.DrawCircleV(c, radius, early ? new Color(70, 76, 96, 255) : new Color(235, 238, 245, 255));
        var ink = early ? new Color(210, 215, 228, 255) : new Color(20, 24, 36, 255);
        // Each arm tip lies 0.42 radius out on both axes, about 0.59 radius from the centre, so
        // the cross stays inside its disc. The stroke never gets thinner than 2 pixels.
        float arm = radius * 0.42f, thick = MathF.Max(2f, radius * 0.16f);
        RL.DrawLineEx(c + new Vector2(-arm, -arm), c + new Vector2(arm, arm), thick, ink);
        RL.DrawLineEx(c + new Vector2(-arm, arm), c + new Vector2(arm, -arm), thick, ink);
    }

    /// <summary>One line centred on <paramref name="centre"/>, glyph by glyph, so no text is marshalled each frame.</summary>
    void Text(string text, string font, float size, Vector2 centre, Color color)
    {
        var raster = fonts.Get(font, size);
        // Advances are in the raster's base size, so they are scaled to the wanted one: text of 48
        // from a raster of 96 uses 0.5.
        float scale = size / raster.BaseSize, width = 0f;
        // Measures with the same advances the drawing loop uses; if the two differed, the line
        // would sit off centre.
        foreach (char c in text) width += raster.Advance(raster.IndexOf(c)) * scale;
        var at = new Vector2(centre.X - width * 0.5f, centre.Y - size * 0.5f);
        foreach (char c in text)
        {
            RL.DrawTextCodepoint(raster.Font, c, at, size, color);
            at.X += raster.Advance(raster.IndexOf(c)) * scale;
        }
    }
}
