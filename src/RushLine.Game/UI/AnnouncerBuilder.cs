/*
 * Lays out the match-up screen under a canvas and hands its moving pieces to an Announcer on the
 * same root. Later siblings draw over earlier ones, so the order of the calls sets the layers:
 * dim, glow, panels, badge, title. Panel makes one team's half and also gives back the
 * SmallTeamItem that Announcer.Show fills with a team.
 */
using System.Numerics;
using Menu;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using static RushLine.UI.HudParts;

namespace RushLine.UI;

/// <summary>Builds the announcer: a dimmed screen, the two team panels, the versus badge and its glow. It starts switched off.</summary>
public static class AnnouncerBuilder
{
    static readonly Vector2 PanelSize = new(470f, 420f);

    public static Announcer Build(Transform canvas)
    {
        var root = Stretched("Announcer", canvas);
        // Announcer.Hide looks for this group on its own object to fade the whole screen at once;
        // without it the screen is switched off abruptly, with a warning.
        root.SceneObject.AddComponent<CanvasGroup>();
        var dim = Image("Dim", root, Vector2.Zero, Canvas.ReferenceResolution, Sprite.Rectangle, Ink.WithAlpha(0.55f));
        dim.SceneObject.AddComponent<WindowCover>();

        var shining = Image("Shining", root, new Vector2(0f, 40f), new Vector2(980f), Sprite.Glow, Color.FromHex("#FFD23F"));
        // Announcer.Show reads the panels' positions as the end points of the slide. Panels 470
        // wide centred at -265 and 265 span -500 to -30 and 30 to 500, so a gap of 60 stays
        // between them under the badge.
        var left = Panel(root, "Left", new Vector2(-265f, 40f), Color.FromHex("#2F6FE4"), out var team1);
        var right = Panel(root, "Right", new Vector2(265f, 40f), Color.FromHex("#E4433A"), out var team2);

        var vs = Image("Vs", root, new Vector2(0f, 40f), new Vector2(230f), Sprite.Circle, Color.FromHex("#FFD23F"));
        Image("Vs Rim", vs.RectTransform, Vector2.Zero, new Vector2(230f), Sprite.Ring(0.12f), Ink);
        Label("Vs Label", vs.RectTransform, new Vector2(0f, 4f), new Vector2(200f, 140f), "VS", 110f, Color.White);

        Label("Title", root, new Vector2(0f, 420f), new Vector2(1000f, 140f), "MATCH DAY", 110f, Color.White);

        var announcer = root.SceneObject.AddComponent<Announcer>();
        announcer.left = left;
        announcer.right = right;
        announcer.vs = vs.RectTransform;
        announcer.shining = shining;
        announcer.team1 = team1;
        announcer.team2 = team2;
        // Switched off last, once the fields are filled; Announcer.Show turns it on again.
        root.SceneObject.SetActive(false);
        return announcer;
    }

    static RectTransform Panel(RectTransform root, string name, Vector2 position, Color color, out SmallTeamItem item)
    {
        var panel = Image(name, root, position, PanelSize, Sprite.RoundedRectangle(48f), color);
        Image(name + " Shine", panel.RectTransform, new Vector2(0f, 120f), new Vector2(PanelSize.X - 40f, 150f), Sprite.RoundedRectangle(40f), Color.White.WithAlpha(0.12f));
        var icon = Image(name + " Icon", panel.RectTransform, new Vector2(0f, 50f), new Vector2(220f), null, Color.White);
        var nameLabel = Label(name + " Name", panel.RectTransform, new Vector2(0f, -140f), new Vector2(PanelSize.X - 40f, 90f), "", 64f, Color.White);
        item = panel.SceneObject.AddComponent<SmallTeamItem>();
        item.icon = icon;
        item.nameLabel = nameLabel;
        return panel.RectTransform;
    }
}
