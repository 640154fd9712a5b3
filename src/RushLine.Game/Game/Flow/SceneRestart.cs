using RushLine.Engine.Core;

namespace RushLine.Game.Flow;

/// <summary>A button handler that goes back to the first scene of the game without any change of state.</summary>
public sealed class SceneRestart : Behaviour
{
    /// <summary>Leaves at normal speed even from the middle of a slow-motion moment, since no state's exit runs.</summary>
    public void Restart()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(0);
    }
}
