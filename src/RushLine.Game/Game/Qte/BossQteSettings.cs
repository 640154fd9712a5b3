namespace RushLine.Game.Qte;

/// <summary>The boss's quick-time event.</summary>
[Serializable]
public sealed class BossQteSettings : QteSettings;
