using RushLine.Core.Util;
using RushLine.Engine.Diagnostics;

namespace Lumo.Analytics;

/// <summary>
/// Stand-in until analytics is built: the level start and end reports are only written to the log. The
/// later analytics work replaces the bodies and keeps these signatures.
/// </summary>
public sealed class LvlEvents : SceneSingleton<LvlEvents>
{
    public void LevelStart(int level_number, int level_count, int loop_count, string levelName) =>
        Log.Info($"Level start: level_number = {level_number}, level_count = {level_count}, loop = {loop_count}, name = {levelName}.");

    public void LevelFinished(bool won, int place, int level_number, int level_count, int loop_level, string levelName) =>
        Log.Info($"Level finished: won = {won}, place = {place}, level_number = {level_number}, level_count = {level_count}, loop = {loop_level}, name = {levelName}.");
}
