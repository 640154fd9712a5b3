namespace RushLine.Game.Qte;

/// <summary>An ordinary tackler's quick-time event.</summary>
[Serializable]
public sealed class TackleQteSettings : QteSettings;
