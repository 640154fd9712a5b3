using Lumo.Core.Levels;
using Lumo.PlayerStats;
using RushLine.Engine.UI;

namespace Lumo.WindowsManager;

/// <summary>The window over play: the level's number and a button that finishes the level at once (for testing).</summary>
public sealed class Window_Gameplay : IWindow
{
    public Button? _debugNext;
    public Label? _levelText;

    public override void Show()
    {
        base.Show();
        // Removed first, so showing twice does not make one click finish two levels.
        _debugNext?.OnClick.RemoveListener(GoToResult);
        _debugNext?.OnClick.AddListener(GoToResult);
        if (_levelText is not null) _levelText.Text = "LEVEL " + (PlayerStatistics.Level + 1);
    }

    public override void Hide()
    {
        _debugNext?.OnClick.RemoveListener(GoToResult);
        base.Hide();
    }

    public void GoToResult() => GameManager.Instance.GoToResult(true, 1);
}
