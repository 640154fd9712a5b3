namespace RushLine.Game.Running;

/// <summary>The carrier's speed model: base speed, what enemies and time do to the bonus, helmet, death and power mode.</summary>
[Serializable]
public sealed class PlayerSettingsData
{
    /// <summary>Base run speed of the carrier, units per second.</summary>
    public float BaseMoveSpeed = 0;

    /// <summary>Added to the speed bonus at each contact with an enemy; a negative value slows the carrier.</summary>
    public float SpeedBonusPerEnemy = 0;

    /// <summary>Added to the speed bonus per second of game time.</summary>
    public float SpeedRestoringPerSecond = 0;

    /// <summary>Speed at or below which the helmet falls off.</summary>
    public float SpeedToLoseHelmet = 4;

    /// <summary>Speed at or below which the carrier dies.</summary>
    public float SpeedToFail = 1;

    /// <summary>Power mode starts at the base speed times this factor (plus any power-up extra).</summary>
    public float PowerModeActivationPercent = 1.5f;

    /// <summary>Seconds of power mode earned by speed.</summary>
    public float PowerModeDuration = 5;

    /// <summary>Speed offset during power mode.</summary>
    public float PowerModeAdditionalSpeed = 2;

    /// <summary>Speed offset of the endless power mode once every enemy is out of play.</summary>
    public float NoEnemiesPowerModeAdditionalSpeed = 15;

    /// <summary>Faults in the values, as (field, reason); field names are relative to this record.</summary>
    public IEnumerable<(string field, string reason)> Validate()
    {
        // The speed bar shows the speed as a fraction of the base speed.
        if (!(BaseMoveSpeed > 0)) yield return (nameof(BaseMoveSpeed), $"must be positive (is {BaseMoveSpeed})");
        if (PowerModeDuration < 0) yield return (nameof(PowerModeDuration), $"must not be negative (is {PowerModeDuration})");
    }
}
