namespace RushLine.Game.PowerUps;

/// <summary>The base of every power-up kind: its display data and the effect it applies.</summary>
public class PowerUp
{
    /// <summary>The kind's display and effect data; the base has none.</summary>
    public virtual PowerUpSettings? settings => null;

    /// <summary>Applies the effect; the base does nothing.</summary>
    public virtual void Apply() { }
}
