using RushLine.Engine.Core;
using RushLine.Engine.Effects;
using RushLine.Engine.Mathematics;
using RushLine.Engine.UI;

namespace RushLine.Game.PowerUps;

/// <summary>One card of the roulette: a power-up's background, icon and name, and the sparkles round a won card.</summary>
public sealed class PowerUpElement : Behaviour
{
    public Image Background = null!;
    public Image Icon = null!;
    /// <summary>The card's title; it hides the object's own name, which nothing on a card reads.</summary>
    public new Label Name = null!;

    /// <summary>The sparkles that highlight a won card; off until then.</summary>
    public UIParticles? BorderParticle;

    [NonSerialized] Action<PowerUpElement>? onClickCallback;

    public PowerUpSettings settings { get; private set; } = null!;

    public PowerUp powerUp { get; private set; } = null!;

    public RectTransform rt => (RectTransform)Transform;

    public void Set(PowerUp powerUp, PowerUpSettings settings, Action<PowerUpElement> onClick)
    {
        this.powerUp = powerUp;
        this.settings = settings;
        Name.Text = settings.Name;
        Icon.Sprite = settings.Icon;
        Background.Sprite = settings.Background;
        if (BorderParticle is not null)
        {
            BorderParticle.Palette = StartColours(settings.VfxColor);
            BorderParticle.SceneObject.SetActive(false);
        }
        onClickCallback = onClick;
    }

    public void ShowHighlight()
    {
        if (BorderParticle is not null) BorderParticle.SceneObject.SetActive(true);
    }

    /// <summary>The card's tap; bound in the scene.</summary>
    public void OnClick() => onClickCallback?.Invoke(this);

    /// <summary>The sparkles pick their colours from these, as the particle colour's two ends or its gradient's.</summary>
    static Color[] StartColours(ParticleColor colour) => colour.Mode switch
    {
        ParticleColorMode.Color => [colour.A],
        ParticleColorMode.TwoColors => [colour.A, colour.B],
        _ when colour.Gradient is { } g => [g.Evaluate(0f), g.Evaluate(0.5f), g.Evaluate(1f)],
        _ => [colour.A],
    };
}
