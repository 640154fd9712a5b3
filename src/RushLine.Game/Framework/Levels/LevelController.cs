using RushLine.Core.Util;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;

namespace Lumo.Core.Levels;

/// <summary>
/// Sets up a level: clears what the last one left (<see cref="IClearable"/>), puts level objects back to their
/// start (<see cref="IResetable"/>) and builds the new one. It reaches the level objects through the scene, so
/// a game adds one by giving a component the interface.
/// </summary>
public sealed class LevelController : SceneSingleton<LevelController>
{
    public void SetUpLevel(LevelsSetting? settings)
    {
        ClearLvl();
        ResetObjects();
        BuildLevel(settings);
        Log.Info("Lvl Setup finished");
    }

    public void ClearLvl()
    {
        Log.Info("Lvl cleared");
        foreach (var clearable in SceneManager.FindAll<IClearable>()) clearable.Clear();
    }

    public void ResetObjects()
    {
        Log.Info("Lvl objects reset");
        foreach (var resetable in SceneManager.FindAll<IResetable>()) resetable.ResetObj();
    }

    /// <summary>Lays out the level; the kit's levels hold nothing to lay out yet.</summary>
    public void BuildLevel(LevelsSetting? settings) => Log.Info("Lvl built");
}
