using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Storage;
using RushLine.Engine.UI;

namespace RushLine.Meta;

/// <summary>
/// A strip across the top of the screen that tells the player, once for each run of failed saves, that the
/// progress can't be saved and why (a full or read-only disk, another game on the same data folder). It
/// lives across scene loads and never takes a touch.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Prefix = "Progress can't be saved: ";

    /// <summary>How long the strip stays, in real seconds.</summary>
    public const float ShowSeconds = 6f;

    static SaveNotice? current;

    /// <summary>Set in <see cref="Create"/>.</summary>
    public Label label = null!;

    PreferencesStore? store;
    int shownCount;
    double hideAt;

    /// <summary>Puts the notice into the first scene that loads (and again should one ever lose it).</summary>
    public static void Install()
    {
        SceneManager.Loaded -= Ensure;
        SceneManager.Loaded += Ensure;
    }

    /// <summary>The notice in play, or null before a scene has loaded.</summary>
    public static SaveNotice? Current => current is not null && current.IsAlive() ? current : null;

    /// <summary>The text on screen, or null while the strip is hidden.</summary>
    public string? ShownText => label.SceneObject.ActiveInHierarchy ? label.Text : null;

    static void Ensure(Scene _)
    {
        if (Current is null) current = Create();
    }

    static SaveNotice Create()
    {
        var canvas = Canvas.Create("Save notice", sortOrder: 10_000);
        EngineObject.KeepAcrossLoads(canvas.SceneObject);
        var strip = RectTransform.Create("Strip", canvas.RectTransform);
        strip.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        strip.Pivot = new Vector2(0.5f, 1f);
        strip.AnchoredPosition = Vector2.Zero;
        strip.SizeDelta = new Vector2(0f, 190f);
        var background = strip.SceneObject.AddComponent<Image>();
        background.Color = new Color(0.55f, 0.08f, 0.08f, 0.92f);
        background.RaycastTarget = false;

        var text = RectTransform.Create("Text", strip);
        text.Stretch(40f, 10f, 40f, 10f);
        var label = text.SceneObject.AddComponent<Label>();
        label.FontSize = 50f;
        label.ShrinkToFit = true;
        label.Color = Color.White;

        var notice = canvas.SceneObject.AddComponent<SaveNotice>();
        notice.label = label;
        strip.SceneObject.SetActive(false);
        return notice;
    }

    protected override void Update()
    {
        var now = Prefs.Store;
        if (!ReferenceEquals(now, store))
        {
            store = now;
            shownCount = 0;
        }
        var strip = label.Transform.Parent!.SceneObject;
        if (now.SaveProblem is { } problem && now.SaveProblemCount != shownCount)
        {
            shownCount = now.SaveProblemCount;
            label.Text = Prefix + problem;
            hideAt = Time.UnscaledTime + ShowSeconds;
            strip.SetActive(true);
        }
        if (strip.ActiveSelf && Time.UnscaledTime >= hideAt) strip.SetActive(false);
    }
}
