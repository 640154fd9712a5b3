using System.Numerics;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;
using RushLine.Game.Flow;
using RushLine.Game.Running;

namespace RushLine.UI;

/// <summary>
/// The carrier's speed between falling (left end) and power mode (right end): a marker slides along the
/// bar, tick marks divide it by units of speed, and past the right end it shows the boost look.
/// </summary>
public sealed class ForceBar : Behaviour
{
    public Image fillImage = null!;

    /// <summary>The visible marker; no rule reads it.</summary>
    public RectTransform? pointer;

    /// <summary>The moving marker's frame; its rectangle's width is the bar's width.</summary>
    public RectTransform pointerBorder = null!;

    /// <summary>The parent of the tick marks.</summary>
    public RectTransform separatorsContainer = null!;

    /// <summary>The template of one tick mark.</summary>
    public RectTransform separatorTemplate = null!;

    public Sprite? NormalIndicator;
    public Sprite? BoostIndicator;
    public Image Indicator = null!;
    public SceneObject? BoostVfx;
    public Color NormalColor = Color.White;
    public Color BoostColor = Color.Yellow;

    /// <summary>Tick marks per unit of speed.</summary>
    public float multiplier = 1f;

    [NonSerialized] bool isInited;

    static PlayerSettingsData playerSettings => GameSettings.Instance!.PlayerSettings;

    static Player? Carrier => GameRoot.HasInstance ? GameRoot.Instance.CurrentPlayer : null;

    public bool IsInited => isInited;

    /// <summary>Shows the bar; the run's start calls it.</summary>
    public void Show() => SceneObject.SetActive(true);

    /// <summary>Does nothing: the throw hides the bar's object itself.</summary>
    public void Hide() { }

    protected override void OnEnable()
    {
        if (isInited) return;
        var carrier = Carrier;
        // Without a carrier yet there is no speed scale; the next enable tries again.
        if (!carrier.IsAlive()) return;

        float f = carrier.GetSpeedToFavor();
        float s0 = playerSettings.SpeedToFail;
        float w = pointerBorder.Rect.Width;
        int n = (int)MathF.Ceiling((f - s0) * multiplier);
        var templatePosition = separatorTemplate.AnchoredPosition;
        for (int i = 1; i < n; i++)
        {
            var separator = Instantiate(separatorTemplate, separatorsContainer);
            separator.SceneObject.SetActive(true);
            separator.AnchoredPosition = new Vector2(w / n * i, templatePosition.Y);
            separator.SetAsLastSibling();
        }
        isInited = true;
    }

    protected override void Update()
    {
        var carrier = Carrier;
        if (!carrier.IsAlive()) return;
        float fail = playerSettings.SpeedToFail;
        float p = (carrier.GetSpeed() - fail) / (carrier.GetSpeedToFavor() - fail);
        bool boost = p > 1f;
        float w = pointerBorder.Rect.Width;
        var local = pointerBorder.LocalPosition;
        pointerBorder.LocalPosition = new Vector3(-w * (1f - Math.Clamp(p, 0f, 1f)), local.Y, local.Z);
        Indicator.Sprite = boost ? BoostIndicator : NormalIndicator;
        if (BoostVfx is not null && BoostVfx.ActiveSelf != boost) BoostVfx.SetActive(boost);
        fillImage.Color = boost ? BoostColor : NormalColor;
    }
}
