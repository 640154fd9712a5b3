using RushLine.Engine.Core;

namespace RushLine.Game.Flow;

/// <summary>A button handler that goes back to the first scene of the game without any change of state.</summary>
public sealed class SceneRestart : Behaviour
{
    public void Restart() => SceneManager.LoadScene(0);
}
