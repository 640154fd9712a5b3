using Lumo.Core.Levels;
using RushLine.Engine.Core;
using RushLine.Engine.UI;

namespace Lumo.WindowsManager;

/// <summary>The result of a level: a win or a lose panel, each with its button on to the next attempt, and the place.</summary>
public sealed class Window_Result : IWindow
{
    public SceneObject? _winHolder;
    public SceneObject? _loseHolder;
    public Button? _winButton;
    public Button? _loseButton;
    public Label? _scoreTextHolder;
    public string _scoreText = "score";

    [NonSerialized] Button? subscribed;

    public override void Show()
    {
        base.Show();
        bool won = GameManager.Instance.Won;
        _winHolder?.SetActive(won);
        _loseHolder?.SetActive(!won);
        Unsubscribe();
        subscribed = won ? _winButton : _loseButton;
        subscribed?.OnClick.AddListener(GoToGamePlay);
        if (_scoreTextHolder is not null) _scoreTextHolder.Text = _scoreText + " " + GameManager.Instance.Place;
    }

    public override void Hide()
    {
        base.Hide();
        // The button subscribed when shown, whatever the result has become since.
        Unsubscribe();
    }

    public void GoToGamePlay() => GameManager.Instance.GoToGamePlay();

    void Unsubscribe()
    {
        subscribed?.OnClick.RemoveListener(GoToGamePlay);
        subscribed = null;
    }
}
