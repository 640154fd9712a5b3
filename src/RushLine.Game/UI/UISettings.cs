/*
 * Gathers the user interface's tunables in one asset, read through UISettings.Instance, with each
 * group starting from its own class's defaults. Validate is a lazy iterator: its checks run only
 * while the caller enumerates it, and each fault comes out as a field and a reason, so one pass
 * can report several.
 */
using Menu;
using RushLine.Core.Util;
using RushLine.Engine.Assets;
using RushLine.Game.Flow;
using RushLine.Game.PowerUps;
using RushLine.Game.Qte;

namespace RushLine.UI;

/// <summary>Every user-interface tunable, one record per window or display, and the player's own team.</summary>
public sealed class UISettings : SingletonAsset<UISettings>, IValidatedAsset
{
    public WinScreenSettings WinScreenSettings = new();
    public ScoreUISettings ScoreUISettings = new();
    public QteUiSettings QteUiSettings = new();
    public GaugeSettings GaugeSettings = new();
    public RouletteSettings RouletteSettings = new();
    public LeagueWindowSettings LeagueWindowSettings = new();
    public AnnouncerSettings AnnouncerSettings = new();
    public PowerUpsHolderSettings PowerUpsHolderSettings = new();
    public PopupSettings PopupSettings = new();
    public JoystickSettings JoystickSettings = new();

    /// <summary>The player's own team, shown by the announcer and in the league table.</summary>
    public Team PlayerTeam = null!;

    public IEnumerable<(string field, string reason)> Validate(AssetStore store)
    {
        if (PlayerTeam is null) yield return ("PlayerTeam", "is missing (the name of a Team asset)");
        if (AnnouncerSettings.Time < 0) yield return ("AnnouncerSettings.Time", $"must not be negative (is {AnnouncerSettings.Time})");
        // ScoreFormatProblem returns null for a usable format, and the pattern then fails, so
        // nothing is reported.
        if (WinScreenSettings.ScoreFormatProblem() is { } problem) yield return ("WinScreenSettings.ScoreFormat", problem);
        // Written as "is not in range" so that NaN is reported too, since every comparison with it
        // is false. 0 passes and 1 does not.
        if (JoystickSettings.DeadZone is not (>= 0f and < 1f)) yield return ("JoystickSettings.DeadZone", $"must be from 0 up to (not including) 1 (is {JoystickSettings.DeadZone})");
        if (PopupSettings.ButtonPress is null) yield return ("PopupSettings.ButtonPress", "is missing (the name of an AnimationCurveAsset)");
        if (PopupSettings.ButtonShow is null) yield return ("PopupSettings.ButtonShow", "is missing (the name of an AnimationCurveAsset)");
        if (PopupSettings.ButtonIdle is null) yield return ("PopupSettings.ButtonIdle", "is missing (the name of an AnimationCurveAsset)");
        // The nested faults name only their own field, so the group's name is put in front to give
        // a full path like the others.
        foreach (var (field, reason) in QteUiSettings.Validate()) yield return ($"{nameof(QteUiSettings)}.{field}", reason);
    }
}
